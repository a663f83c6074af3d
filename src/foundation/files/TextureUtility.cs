using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Collections;

/// <summary>Between textures and picture files.</summary>
public static partial class TextureUtility
{
    private const int JpegQuality = 75;

    /// <summary>Encodes a texture as PNG or JPEG; nothing when there is no picture.</summary>
    public static byte[]? TextureToFile(Texture? texture, bool asPng) =>
        ConvertToReadable(texture) is { } image ? Announce(Encode(image, asPng), asPng) : null;

    /// <summary>Decodes a PNG or JPEG file; nothing when the bytes are not one.</summary>
    public static Texture2D? TextureFromFile(byte[]? byteData)
    {
        if (byteData is { Length: > 0 })
            return Texture2D.Decode(byteData);

        DebugLog.Error("Provided texture data is null or empty.");
        return null;
    }

    internal static async Task<byte[]?> TextureToFileAsync(Texture? texture, bool asPng) =>
        ConvertToReadable(texture) is { } image ? Announce(await Task.Run(() => Encode(image, asPng)), asPng) : null;

    /// <summary>A copy of the pixels in main memory, which stays good whatever becomes of the texture.</summary>
    private static SKBitmap? ConvertToReadable(Texture? texture)
    {
        if (texture?.Image is not { } image)
        {
            DebugLog.Error("Provided texture is null.");
            return null;
        }

        var pixels = new SKBitmap(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (image.ReadPixels(pixels.Info, pixels.GetPixels()))
            return pixels;

        pixels.Dispose();
        DebugLog.Error("Failed to convert texture - its pixels cannot be read.");
        return null;
    }

    private static byte[] Encode(SKBitmap pixels, bool asPng)
    {
        using (pixels)
        {
            using var file = pixels.Encode(asPng ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg, JpegQuality);
            return file.ToArray();
        }
    }

    private static byte[] Announce(byte[] file, bool asPng)
    {
        DebugLog.Info($"Texture successfully encoded to {(asPng ? "PNG" : "JPEG")} format.");
        return file;
    }
}
