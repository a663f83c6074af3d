using OpenCvSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>A small grey picture in managed memory, so that whoever keeps it has nothing to dispose.</summary>
internal sealed class Raster
{
    public Raster(Mat picture)
    {
        Size = picture.Size();
        Bytes = picture.AsSpan<byte>().ToArray();
    }

    public Size Size { get; }

    public byte[] Bytes { get; }

    public static Mat Scale(Mat picture, Size size) =>
        picture.Resize(size, interpolation: size.Width < picture.Width ? InterpolationFlags.Area : InterpolationFlags.Linear);

    /// <summary>From the pixels of a picture to those of its scaled copy.</summary>
    public static Matrix3x2 Scaling(Size from, Size to) =>
        Matrix3x2.CreateScale((float)to.Width / from.Width, (float)to.Height / from.Height, new Vector2(-0.5f));

    public Mat ToMat() => Mat.FromPixelData(Size.Height, Size.Width, MatType.CV_8UC1, Bytes);
}
