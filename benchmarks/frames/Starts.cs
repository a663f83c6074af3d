using System.Diagnostics;
using System.Globalization;
using Orvenda.Desktop;
using Orvenda.Engine.Rendering;
using Orvenda.Guide;

namespace Orvenda.Benchmarks;

/// <summary>
/// Times starts of the app, each in a process of its own, as a visitor starts it: from the process's start to its first
/// picture that is not blank, and to the screen that the start leads to, the choice of language on a first start and the
/// home screen on a later one.
/// </summary>
internal static class Starts
{
    public const string Child = "--start-child";
    private const int LaterStarts = 3;

    /// <summary>The times of one start, in seconds since its process began.</summary>
    public readonly record struct Times(double FirstPicture, double Arrived)
    {
        public static Times Parse(string line)
        {
            var parts = line.Split(' ').Select(part => double.Parse(part, CultureInfo.InvariantCulture)).ToArray();
            return new(parts[0], parts[1]);
        }
    }

    /// <summary>
    /// A first start in a data folder of its own, which goes on to choose English, then later starts in the same folder.
    /// Gives the first start and the slowest of the later ones.
    /// </summary>
    public static (Times First, Times Later) Measure(string folder, string content, Func<string[], string> inChild)
    {
        var first = Times.Parse(inChild([Child, folder, content]));
        var later = Enumerable.Range(0, LaterStarts).Select(_ => Times.Parse(inChild([Child, folder, content]))).ToList();
        return (first, new(later.Max(times => times.FirstPicture), later.Max(times => times.Arrived)));
    }

    /// <summary>Runs a start in this process, which must have just begun, and prints its two times.</summary>
    public static int MeasureInChild(string data, string content)
    {
        var settings = new Settings { DataFolder = data, ContentFolder = content };
        double? firstPicture = null;
        using var run = Launch.Begin(settings, () => new OffscreenDisplay());
        run.Start();
        var beforeFrames = true;
        Frames.Paced(run.Loop, run.Display, () =>
        {
            // A picture shown before the first frame, the splash drawn alone, counts from when it was shown.
            firstPicture ??= IsBlank(run.Display) ? null : SinceProcessStart(beforeFrames ? run.Display.FirstShown : null);
            beforeFrames = false;
            return firstPicture is not null && (LanguageSelect.Ref is { IsVisible: true } || IsHome());
        });
        var arrived = SinceProcessStart();

        // What the visitor does on the first start, so that the next start is a later one.
        if (LanguageSelect.Ref is { IsVisible: true } chooser)
        {
            UEvent.ChangeLanguage("en");
            chooser.Select();
            Frames.Paced(run.Loop, run.Display, IsHome);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{firstPicture:F3} {arrived:F3}"));
        return 0;
    }

    private static bool IsHome() => SCENE.IsActiveScene(SceneType.Main) && HomeScreen.Ref is { IsVisible: true };

    private static double SinceProcessStart(DateTimeOffset? until = null)
    {
        using var process = Process.GetCurrentProcess();
        return ((until ?? TimeProvider.System.GetUtcNow()).LocalDateTime - process.StartTime).TotalSeconds;
    }

    /// <summary>A picture of one colour, or none yet: nothing drawn, or a ground with nothing on it.</summary>
    private static bool IsBlank(Display display)
    {
        if (display.FirstShown is null)
            return true;
        using var picture = display.Shows();
        var pixels = picture.GetPixelSpan();
        for (var at = 4; at < pixels.Length; at += 4)
        {
            if (!pixels.Slice(at, 4).SequenceEqual(pixels[..4]))
                return false;
        }
        return true;
    }
}
