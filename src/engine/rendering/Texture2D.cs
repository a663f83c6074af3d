using SkiaSharp;

namespace Orvenda.Engine.Rendering;

/// <summary>A picture in main memory that never changes, so it may be made and read on any thread.</summary>
public sealed class Texture2D(SKImage image) : Texture
{
    /// <summary>A small file can claim to be a huge picture; beyond this many pixels it is refused.</summary>
    private const long MaxPixels = 64_000_000;

    private readonly Action? _release;
    private SKImage? _image = image;

    private Texture2D(SKImage image, Action release)
        : this(image) => _release = release;

    public override int Width { get; } = image.Width;

    public override int Height { get; } = image.Height;

    public override SKImage? Image => _image;

    /// <summary>
    /// Decodes a PNG, JPEG or WebP file; nothing when the bytes are not a whole picture. A camera's note that it stored
    /// the picture on its side or upside down is obeyed, so that the picture stands as it was taken. With a
    /// <paramref name="longestSide"/>, a larger picture is made that much long on its longer side.
    /// </summary>
    public static Texture2D? Decode(ReadOnlySpan<byte> file, int longestSide) =>
        Decode(file) is { } picture ? Fit(picture, longestSide) : null;

    /// <inheritdoc cref="Decode(ReadOnlySpan{byte}, int)"/>
    public static Texture2D? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MaxPixels)
            return null;

        using var bitmap = new SKBitmap(Format(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        if (codec.EncodedOrigin == SKEncodedOrigin.TopLeft)
            return From(bitmap);
        using var upright = Upright(bitmap, codec.EncodedOrigin);
        return From(upright);
    }

    /// <summary>
    /// The picture itself when neither side is longer than <paramref name="longestSide"/>, or else a smaller copy of it,
    /// in which case the picture is disposed.
    /// </summary>
    public static Texture2D Fit(Texture2D picture, int longestSide)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(longestSide, 1);
        var scale = (float)longestSide / Math.Max(picture.Width, picture.Height);
        if (scale >= 1 || picture.Image is not { } image)
            return picture;

        var (width, height) = (Math.Max(1, (int)MathF.Round(picture.Width * scale)), Math.Max(1, (int)MathF.Round(picture.Height * scale)));
        var smaller = Paint(width, height, canvas =>
            canvas.DrawImage(image, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));
        smaller.Name = picture.Name;
        picture.Dispose();
        return smaller;
    }

    /// <summary>Makes a picture by drawing on a transparent canvas.</summary>
    public static Texture2D Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(Format(width, height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }
        return From(bitmap);
    }

    /// <summary>
    /// A texture of its own that shows these pixels: disposing it calls <paramref name="release"/> once, and leaves the
    /// pixels to whoever keeps this one.
    /// </summary>
    internal Texture2D Share(Action release) =>
        new(_image ?? throw new ObjectDisposedException(nameof(Texture2D)), release);

    public override void Dispose()
    {
        // Textures that share pixels may be disposed on any thread, and each must let go once.
        if (Interlocked.Exchange(ref _image, null) is not { } image)
            return;
        if (_release is null)
            image.Dispose();
        else
            _release();
    }

    /// <summary>Draws a stored picture the way up that its origin says.</summary>
    private static SKBitmap Upright(SKBitmap stored, SKEncodedOrigin origin)
    {
        var (w, h) = (stored.Width, stored.Height);
        var (matrix, sideways) = origin switch
        {
            SKEncodedOrigin.TopRight => (new SKMatrix(-1, 0, w, 0, 1, 0, 0, 0, 1), false),
            SKEncodedOrigin.BottomRight => (new SKMatrix(-1, 0, w, 0, -1, h, 0, 0, 1), false),
            SKEncodedOrigin.BottomLeft => (new SKMatrix(1, 0, 0, 0, -1, h, 0, 0, 1), false),
            SKEncodedOrigin.LeftTop => (new SKMatrix(0, 1, 0, 1, 0, 0, 0, 0, 1), true),
            SKEncodedOrigin.RightTop => (new SKMatrix(0, -1, h, 1, 0, 0, 0, 0, 1), true),
            SKEncodedOrigin.RightBottom => (new SKMatrix(0, -1, h, -1, 0, w, 0, 0, 1), true),
            SKEncodedOrigin.LeftBottom => (new SKMatrix(0, 1, 0, -1, 0, w, 0, 0, 1), true),
            _ => (SKMatrix.Identity, false),
        };
        var upright = new SKBitmap(sideways ? Format(h, w) : Format(w, h));
        using var canvas = new SKCanvas(upright);
        canvas.Clear();
        canvas.SetMatrix(matrix);
        using var image = SKImage.FromBitmap(stored);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return upright;
    }

    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static Texture2D From(SKBitmap bitmap)
    {
        // An immutable bitmap shares its pixels with the image instead of copying them.
        bitmap.SetImmutable();
        return new Texture2D(SKImage.FromBitmap(bitmap));
    }
}
