using Orvenda.Engine.Device;

namespace Orvenda.Collections;

public static partial class NetworkUtility
{
    /// <summary>
    /// JSON requests. Every outcome of a transfer is a <see cref="Response"/>; only a request that cannot be put together,
    /// such as one to something that is not a web address, fails the caller.
    /// </summary>
    public static class Request
    {
        private const string ApiKeyHeader = "ORVENDA-API-KEY";

        public static class Get
        {
            public static Task<Response> Data(string url,
                CancellationToken cancellationToken = default, Action<float>? progress = null, int timeout = DefaultTimeout) =>
                ProcessRequest(url, HttpMethod.Get, null, null, cancellationToken, progress, timeout);

            public static Task<Response> Data(string url, string? token,
                CancellationToken cancellationToken = default, Action<float>? progress = null, int timeout = DefaultTimeout) =>
                ProcessRequest(url, HttpMethod.Get, null, token, cancellationToken, progress, timeout);

            public static Task<Response> Data(string url, string? token, object? data,
                CancellationToken cancellationToken = default, Action<float>? progress = null, int timeout = DefaultTimeout) =>
                ProcessRequest(url, HttpMethod.Get, Json.Write(data), token, cancellationToken, progress, timeout);

            public static Task<Response> Data(string url, string? token, bool isAuthenticated,
                CancellationToken cancellationToken = default, Action<float>? progress = null, int timeout = DefaultTimeout) =>
                ProcessRequest(url, HttpMethod.Get, null, isAuthenticated ? token : null, cancellationToken, progress, timeout);

            /// <summary>For a user who is not signed in nothing is sent, and the result is an empty success.</summary>
            public static Task<Response> PrivateData(string url, string? token, bool isAuthenticated,
                CancellationToken cancellationToken = default, Action<float>? progress = null, int timeout = DefaultTimeout) =>
                isAuthenticated
                    ? ProcessRequest(url, HttpMethod.Get, null, token, cancellationToken, progress, timeout)
                    : Task.FromResult(new Response(null, skip: true));
        }

        public static class Post
        {
            public static Task<Response> Data(string url, object? data,
                CancellationToken cancellationToken = default, Action<float>? progress = null, int timeout = DefaultTimeout) =>
                ProcessRequest(url, HttpMethod.Post, Json.Write(data), null, cancellationToken, progress, timeout);

            public static Task<Response> Data(string url, string? token, object? data,
                CancellationToken cancellationToken = default, Action<float>? progress = null, int timeout = DefaultTimeout) =>
                ProcessRequest(url, HttpMethod.Post, Json.Write(data), token, cancellationToken, progress, timeout);

            public static Task<Response> Data(string url, string? token, bool isAuthenticated, object? data,
                CancellationToken cancellationToken = default, Action<float>? progress = null, int timeout = DefaultTimeout) =>
                ProcessRequest(url, HttpMethod.Post, Json.Write(data), isAuthenticated ? token : null,
                    cancellationToken, progress, timeout);
        }

        public static class Put
        {
            public static Task<Response> Data(string url, string? token, object? data,
                CancellationToken cancellationToken = default, Action<float>? progress = null, int timeout = DefaultTimeout) =>
                ProcessRequest(url, HttpMethod.Put, Json.Write(data), token, cancellationToken, progress, timeout);
        }

        private static async Task<Response> ProcessRequest(string url, HttpMethod method, string? json, string? token,
            CancellationToken cancellationToken, Action<float>? progress, int timeout)
        {
            var transfer = new Transfer(url)
            {
                Method = method,
                ContentType = "application/json",
                SecretHeaders = [.. SecretHeaders(new Uri(url), token)],
                Body = string.IsNullOrEmpty(json) ? null : Utf8.Encode(json),
                Timeout = TimeSpan.FromSeconds(timeout),
                Progress = OnLoop(progress),
                IsUrgent = true,
            };

            var result = await Platform.Network.Send(transfer, cancellationToken);
            if (result.Error is OperationCanceledException)
            {
                DebugLog.Warning($"Request {method} canceled: {url}");
            }
            else if (result.Error is not null)
            {
                DebugLog.Exception(result.Error);
                DebugLog.Error(url);
            }

            DebugLog.Info($"Request {method} completed!");
            return new Response(result);
        }

        private static IEnumerable<(string, string)> SecretHeaders(Uri address, string? token)
        {
            // Some addresses come from content, which must not be able to have the key or the token sent wherever it likes.
            var settings = Platform.Network.Settings;
            if (!settings.MayReceiveApiKey(address))
                yield break;
            if (settings.ApiKey.Length > 0)
                yield return (ApiKeyHeader, settings.ApiKey);
            if (!string.IsNullOrEmpty(token))
                yield return ("Authorization", $"Bearer {token}");
        }
    }
}
