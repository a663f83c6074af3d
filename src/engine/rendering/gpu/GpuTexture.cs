/*
 * Copies a picture into a texture and leaves that texture bound, uploading only when the image's
 * id differs from the last one. Pixels that the device can take as they are go straight from the
 * image; others are first redrawn into a plain bitmap. Both ways end in Upload, which works on the
 * texture that Bind has just bound.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Orvenda.Engine.Rendering;

/// <summary>The graphics device's copy of a picture in main memory.</summary>
/// <param name="mipmapped">Whether smaller copies are kept, which is too dear for a picture that changes every frame.</param>
internal sealed class GpuTexture(GL gl, bool mipmapped) : IDisposable
{
    private readonly uint _handle = gl.GenTexture();
    private readonly int _largest = gl.GetInteger(GLEnum.MaxTextureSize);
    private SKImageInfo _format;
    private uint _imageId;

    public bool IsMipmapped => mipmapped;

    public void Bind(SKImage image)
    {
        gl.BindTexture(GLEnum.Texture2D, _handle);
        if (_imageId == image.UniqueId)
            return;
        _imageId = image.UniqueId;

        using var pixels = image.PeekPixels();
        // Null, for an image whose pixels cannot be read directly, fails this pattern as well and
        // goes on to the conversion.
        if (pixels is { ColorType: SKColorType.Rgba8888 or SKColorType.Bgra8888, AlphaType: not SKAlphaType.Unpremul }
            && Math.Max(image.Width, image.Height) <= _largest)
        {
            Upload(pixels);
            return;
        }

        // Each side is capped by itself. With a limit of 8192, 10000 x 4000 becomes 8192 x 4000;
        // texture coordinates are fractions, so the picture still covers the same surface.
        var (width, height) = (Math.Min(image.Width, _largest), Math.Min(image.Height, _largest));
        using var plain = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var converted = plain.PeekPixels();
        image.ScalePixels(converted, new SKSamplingOptions(SKFilterMode.Linear));
        Upload(converted);
    }

    public void Dispose() => gl.DeleteTexture(_handle);

    private unsafe void Upload(SKPixmap pixels)
    {
        var (width, height) = ((uint)pixels.Width, (uint)pixels.Height);
        var data = (void*)pixels.GetPixels();
        var order = pixels.ColorType == SKColorType.Bgra8888 ? GLEnum.Bgra : GLEnum.Rgba;
        // The row length is counted in pixels of four bytes, and lets rows with padding at their
        // end be read correctly.
        gl.PixelStore(GLEnum.UnpackRowLength, pixels.RowBytes / 4);
        // Equal info means equal size and pixel layout, so the storage can be filled again instead
        // of being allocated anew.
        if (_format == pixels.Info)
            gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, 0, width, height, order, GLEnum.UnsignedByte, data);
        else
            gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.Rgba8, width, height, 0, order, GLEnum.UnsignedByte, data);
        _format = pixels.Info;

        // The smaller copies do not follow the full picture by themselves and would go on showing
        // the previous one.
        if (mipmapped)
            gl.GenerateMipmap(GLEnum.Texture2D);
    }
}
