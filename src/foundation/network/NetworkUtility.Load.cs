using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;

namespace Orvenda.Collections;

public static partial class NetworkUtility
{
    /// <summary>
    /// Plain downloads, without key or token. They yield nothing when they fail, stall or are cancelled.
    /// Only the longest form of each has a time-out by default.
    /// </summary>
    public static partial class Load
    {
        public static Task<string?> Text(string url) => Text(url, default, null, 0);

        public static Task<string?> Text(string url, CancellationToken cancellationToken) =>
            Text(url, cancellationToken, null, 0);

        public static Task<string?> Text(string url, Action<float>? progress) => Text(url, default, progress, 0);

        public static Task<string?> Text(string url, int timeout) => Text(url, default, null, timeout);

        public static Task<string?> Text(string url, Action<float>? progress, int timeout) =>
            Text(url, default, progress, timeout);

        public static Task<string?> Text(string url,
            CancellationToken cancellationToken = default, Action<float>? progress = null, int timeout = DefaultTimeout) =>
            ProcessLoading(url, Utf8.Decode, cancellationToken, progress, timeout);

        public static Task<Texture2D?> Texture2D(string url) => Texture2D(url, default, null, 0);

        public static Task<Texture2D?> Texture2D(string url, CancellationToken cancellationToken) =>
            Texture2D(url, cancellationToken, null, 0);

        public static Task<Texture2D?> Texture2D(string url, Action<float>? progress) => Texture2D(url, default, progress, 0);

        public static Task<Texture2D?> Texture2D(string url, int timeout) => Texture2D(url, default, null, timeout);

        public static Task<Texture2D?> Texture2D(string url, Action<float>? progress, int timeout) =>
            Texture2D(url, default, progress, timeout);

        public static Task<Texture2D?> Texture2D(string url,
            CancellationToken cancellationToken = default, Action<float>? progress = null, int timeout = DefaultTimeout) =>
            ProcessLoading(url, body => Engine.Rendering.Texture2D.Decode(body), cancellationToken, progress, timeout);

        public static Task<ModelBundle?> Bundle(string url) => Bundle(url, default, null, 0);

        public static Task<ModelBundle?> Bundle(string url, CancellationToken cancellationToken) =>
            Bundle(url, cancellationToken, null, 0);

        public static Task<ModelBundle?> Bundle(string url, Action<float>? progress) => Bundle(url, default, progress, 0);

        public static Task<ModelBundle?> Bundle(string url, int timeout) => Bundle(url, default, null, timeout);

        public static Task<ModelBundle?> Bundle(string url, Action<float>? progress, int timeout) =>
            Bundle(url, default, progress, timeout);

        public static Task<ModelBundle?> Bundle(string url,
            CancellationToken cancellationToken = default, Action<float>? progress = null, int timeout = DefaultTimeout) =>
            ProcessLoading(url, body => ModelBundle.Parse(body), cancellationToken, progress, timeout);

        public static Task<byte[]?> Byte(string url) => Byte(url, default, null, 0);

        public static Task<byte[]?> Byte(string url, CancellationToken cancellationToken) =>
            Byte(url, cancellationToken, null, 0);

        public static Task<byte[]?> Byte(string url, Action<float>? progress) => Byte(url, default, progress, 0);

        public static Task<byte[]?> Byte(string url, int timeout) => Byte(url, default, null, timeout);

        public static Task<byte[]?> Byte(string url, Action<float>? progress, int timeout) =>
            Byte(url, default, progress, timeout);

        public static Task<byte[]?> Byte(string url,
            CancellationToken cancellationToken = default, Action<float>? progress = null, int timeout = DefaultTimeout) =>
            ProcessLoading(url, body => body, cancellationToken, progress, timeout);

        private static async Task<T?> ProcessLoading<T>(string url, Func<byte[], T?> decode,
            CancellationToken cancellationToken, Action<float>? progress, int timeout) where T : class
        {
            var kind = typeof(T) == typeof(ModelBundle) ? "AssetBundle" : typeof(T).Name;
            T? result = null;
            try
            {
                // Addresses come from content, so a malformed one is a failed download like any other.
                var transfer = new Transfer(url)
                {
                    Timeout = TimeSpan.FromSeconds(timeout),
                    StallLimit = Platform.Network.Settings.StallLimit,
                    Progress = OnLoop(progress),
                };
                var body = (await Platform.Network.Send(transfer, cancellationToken)).BodyOrThrow();
                result = await Task.Run(() => decode(body)) ?? throw new InvalidDataException($"The file is not a {kind}.");
            }
            catch (OperationCanceledException)
            {
                DebugLog.Warning($"Download {kind} canceled: {url}");
            }
            catch (Exception error)
            {
                DebugLog.Exception(error);
                DebugLog.Error(error.Source);
                DebugLog.Error(error.StackTrace);
            }

            DebugLog.Info($"Loading {kind} completed!");
            return result;
        }
    }
}
