/*
 * Makes a video by painting frames and piping them raw into ffmpeg, which adds the tune and
 * encodes both. Raw video has no header, so the size, pixel format and rate in WriteAsync's
 * arguments must match what WriteFramesAsync sends.
 */
namespace Orvenda.Sample;

/// <summary>A short cartoon with music.</summary>
/// <param name="Frame">Paints the picture at a time in seconds.</param>
internal sealed record Film(string Name, int Width, int Height, int Seconds, Action<Sketch, float> Frame)
{
    private const int FramesPerSecond = 20;

    public Task WriteAsync(string file, CancellationToken cancellation) => Tool.FfmpegAsync(
        [
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{Width}x{Height}", "-r", $"{FramesPerSecond}", "-i", "-",
            .. Melody.Input(Seconds),
            "-c:v", "libx264", "-preset", "veryfast", "-threads", "2", "-pix_fmt", "yuv420p", "-c:a", "aac", "-movflags", "+faststart",
        ],
        file, input => WriteFramesAsync(input, cancellation), cancellation);

    private async Task WriteFramesAsync(Stream input, CancellationToken cancellation)
    {
        // Four bytes a pixel, as rgba needs. The buffer is reused, which works because each write
        // is awaited before the next frame is copied in.
        var pixels = new byte[Width * Height * 4];
        for (var frame = 0; frame < Seconds * FramesPerSecond; frame++)
        {
            using var picture = Sketch.Render(sketch => Frame(sketch, (float)frame / FramesPerSecond), Width, Height);
            picture.GetPixelSpan().CopyTo(pixels);
            await input.WriteAsync(pixels, cancellation);
        }
    }
}
