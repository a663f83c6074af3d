/*
 * Reduces text, textures and bundles to bytes and sends them through Data, either on the calling
 * thread or as an awaitable task. Data resolves the path with PathOf, as Load does, so the same
 * name and folder lead back to the file.
 */
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;

namespace Orvenda.Collections;

public static partial class MemoryUtility
{
    /// <summary>Writes are all or nothing, create the folders they need and pass their failures on.</summary>
    public static class Save
    {
        public static void Text(string fileName, string filePath, string value) => Data(fileName, filePath, Utf8.Encode(value));

        /// <summary>
        /// Encoding comes first, so a null or unreadable texture throws ArgumentException before
        /// Data touches the file.
        /// </summary>
        public static void Texture2D(string fileName, string filePath, Texture? value) =>
            Data(fileName, filePath, Encoded(TextureUtility.TextureToFile(value, asPng: true)));

        public static void Data(string fileName, string filePath, byte[] value)
        {
            ArgumentNullException.ThrowIfNull(value);
            Platform.Files.Write(PathOf(fileName, filePath), value);
        }

        public static void Bundle(string fileName, string filePath, byte[] bundleData) => Data(fileName, filePath, bundleData);

        private static byte[] Encoded(byte[]? png) => png ?? throw new ArgumentException("There is no picture to save.");

        /// <summary>The same writes off the frame loop.</summary>
        public static class Async
        {
            public static Task Text(string fileName, string filePath, string value) =>
                Data(fileName, filePath, Utf8.Encode(value));

            /// <summary>
            /// The pixels are copied on the calling thread before the first await and only the
            /// encoding moves to another one, so later changes to the texture do not reach the
            /// file.
            /// </summary>
            public static async Task Texture2D(string fileName, string filePath, Texture? value) =>
                await Data(fileName, filePath, Encoded(await TextureUtility.TextureToFileAsync(value, asPng: true)));

            public static async Task Data(string fileName, string filePath, byte[] value)
            {
                // Inside an async method this faults the returned task rather than throwing at the
                // call.
                ArgumentNullException.ThrowIfNull(value);
                await Platform.Files.WriteAsync(PathOf(fileName, filePath), value);
            }

            public static Task Bundle(string fileName, string filePath, byte[] bundleData) =>
                Data(fileName, filePath, bundleData);
        }
    }
}
