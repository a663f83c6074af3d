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

        /// <summary>
        /// The same downloads with no time-out unless given, telling a file that came but cannot be used from one that
        /// did not come. An empty file counts as damaged.
        /// </summary>
        public static class WithReason
        {
            public static Task<Loaded<string>> Text(string url, int timeout = 0) =>
                Fetch(url, body => body.Length > 0 ? Utf8.Decode(body) : null, default, null, timeout);

            public static Task<Loaded<Texture2D>> Texture2D(string url, int timeout = 0) =>
                Fetch(url, body => Engine.Rendering.Texture2D.Decode(body), default, null, timeout);

            public static Task<Loaded<byte[]>> Byte(string url, int timeout = 0) =>
                Fetch(url, body => body.Length > 0 ? body : null, default, null, timeout);
        }

        private static async Task<T?> ProcessLoading<T>(string url, Func<byte[], T?> decode,
            CancellationToken cancellationToken, Action<float>? progress, int timeout) where T : class =>
            (await Fetch(url, decode, cancellationToken, progress, timeout)).Value;

        private static async Task<Loaded<T>> Fetch<T>(string url, Func<byte[], T?> decode,
            CancellationToken cancellationToken, Action<float>? progress, int timeout) where T : class
        {
            var kind = typeof(T) == typeof(ModelBundle) ? "AssetBundle" : typeof(T).Name;
            Loaded<T> result = default;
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
                result = new(null, IsDamaged: true);
                var value = await Task.Run(() => Decode(body, decode, kind));
                result = new(value, IsDamaged: false);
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

        /// <summary>Whatever the decoder makes of a file that is not what it should be, it is a damaged file.</summary>
        private static T Decode<T>(byte[] body, Func<byte[], T?> decode, string kind) where T : class
        {
            try
            {
                return decode(body) ?? throw new InvalidDataException($"The file is not a {kind}.");
            }
            catch (Exception error) when (error is not InvalidDataException)
            {
                throw new InvalidDataException($"The file is not a {kind}: {error.Message}", error);
            }
        }
    }
}
