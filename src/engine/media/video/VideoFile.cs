using System.Globalization;
using SkiaSharp;

namespace Orvenda.Engine.Media;

/// <summary>What a video file says about itself, and the way to its frames.</summary>
/// <param name="Length">Seconds; infinite when the file does not say.</param>
internal sealed record VideoFile(string Path, int Width, int Height, double FrameRate, double Length, bool HasSound)
{
    /// <summary>Larger pictures are scaled down to this many pixels a side, which bounds what a frame costs.</summary>
    private const double MaxSide = 1920;

    private const double MaxFrameRate = 60;
    private const double UsualFrameRate = 30;

    private const string Entries = "stream=codec_type,width,height,avg_frame_rate:stream_side_data=rotation:format=duration";

    public static async Task<VideoFile> Probe(string path, CancellationToken cancellation)
    {
        var report = await Ffmpeg.ReadFile(
            "ffprobe", [], path, ["-show_entries", Entries], output => new StreamReader(output).ReadToEndAsync(), cancellation);

        var picture = report.Split("[/STREAM]").FirstOrDefault(stream => stream.Contains("codec_type=video")) ?? "";
        var (width, height) = (Number(picture, "width"), Number(picture, "height"));
        if (width < 1 || height < 1)
            throw new MediaException("The file holds no picture.");

        // Phones store an upright film on its side, and the decoder turns it.
        if (Math.Abs(Number(picture, "rotation")) is 90 or 270)
            (width, height) = (height, width);

        var scale = Math.Min(1, MaxSide / Math.Max(width, height));
        return new VideoFile(
            path,
            (int)Math.Max(1, Math.Round(width * scale)),
            (int)Math.Max(1, Math.Round(height * scale)),
            Number(picture, "avg_frame_rate") is >= 1 and var rate ? Math.Min(rate, MaxFrameRate) : UsualFrameRate,
            Number(report, "duration") is > 0 and var length ? length : double.PositiveInfinity,
            report.Contains("codec_type=audio"));
    }

    public async Task<SKImage> ReadFirstFrame(CancellationToken cancellation)
    {
        SKImage? first = null;
        await Decode(["-frames:v", "1"], frame => Task.FromResult(first = frame), cancellation);
        return first ?? throw new MediaException("The file holds no picture.");
    }

    /// <summary>Hands over every frame, off the loop, evenly spaced at <see cref="FrameRate"/>, and counts them.</summary>
    public Task<int> ReadFrames(Func<SKImage, Task> take, CancellationToken cancellation) => Decode([], take, cancellation);

    /// <summary>Reads a "key=number" or "key=fraction" line of the report; 0 when there is none.</summary>
    private static double Number(string report, string key)
    {
        var line = report.Split('\n').FirstOrDefault(line => line.StartsWith($"{key}=", StringComparison.Ordinal));
        return line?[(key.Length + 1)..].Split('/').Select(Parse).ToArray() switch
        {
            [var number] => number,
            [var numerator, > 0 and var denominator] => numerator / denominator,
            _ => 0,
        };

        static double Parse(string text) => double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    private Task<int> Decode(string[] limit, Func<SKImage, Task> take, CancellationToken cancellation)
    {
        var filter = FormattableString.Invariant($"fps={FrameRate}:start_time=0,scale={Width}:{Height}");
        string[] options = ["-map", "0:v:0", "-vf", filter, .. limit, "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1"];
        return Ffmpeg.ReadFile("ffmpeg", ["-xerror", "-threads", "2"], Path, options, Read, cancellation);

        async Task<int> Read(Stream output)
        {
            var format = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            var pixels = new byte[format.BytesSize];
            var count = 0;
            for (; await output.ReadAtLeastAsync(pixels, pixels.Length, throwOnEndOfStream: false) == pixels.Length; count++)
                await take(SKImage.FromPixelCopy(format, pixels));
            return count;
        }
    }
}
