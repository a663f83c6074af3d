using System.Diagnostics;
using Orvenda.Engine.Rendering;

namespace Orvenda.Benchmarks;

/// <summary>Turns the loop and draws, as the window does, either flat out or at the loop's own rate.</summary>
internal static class Frames
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>One step and its picture, in milliseconds.</summary>
    public static double Time(FrameLoop loop, Display display)
    {
        var start = Stopwatch.GetTimestamp();
        loop.RunPosted(TimeSpan.Zero);
        loop.Step();
        display.Draw();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Frames as fast as they come until the condition holds.</summary>
    public static void Until(FrameLoop loop, Display display, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException("The app did not get there in time.");
            loop.RunPosted(TimeSpan.FromMilliseconds(1));
            Time(loop, display);
        }
    }

    /// <summary>
    /// Frames at the loop's target rate, resting between them as the window does, until the condition holds; each frame's
    /// time goes to <paramref name="timed"/>.
    /// </summary>
    public static void Paced(
        FrameLoop loop, Display display, Func<bool> condition, TimeSpan? longest = null, Action<double>? timed = null)
    {
        var watch = Stopwatch.StartNew();
        var due = TimeSpan.Zero;
        while (!condition() && watch.Elapsed < (longest ?? Patience))
        {
            var time = Time(loop, display);
            timed?.Invoke(time);
            due += TimeSpan.FromSeconds(1.0 / Math.Max(loop.TargetFrameRate, 1));
            if (due < watch.Elapsed)
                due = watch.Elapsed;
            while (due - watch.Elapsed is var rest && rest >= TimeSpan.FromMilliseconds(1))
                loop.RunPosted(rest);
        }
    }

    /// <summary>The share of one core that the process uses while the app runs untouched at its own rate.</summary>
    public static double IdleShare(FrameLoop loop, Display display, double seconds)
    {
        Paced(loop, display, () => false, TimeSpan.FromSeconds(1));
        var process = Process.GetCurrentProcess();
        var (cpu, watch) = (process.TotalProcessorTime, Stopwatch.StartNew());
        Paced(loop, display, () => false, TimeSpan.FromSeconds(seconds));
        process.Refresh();
        return (process.TotalProcessorTime - cpu).TotalSeconds / watch.Elapsed.TotalSeconds;
    }

    public static double Median(List<double> times)
    {
        double[] sorted = [.. times.Order()];
        return sorted[sorted.Length / 2];
    }

    /// <summary>Turns the loop, without drawing, until the work has ended, and passes on its failure.</summary>
    public static void Finish(FrameLoop loop, Task work)
    {
        while (!work.IsCompleted)
        {
            loop.RunPosted(TimeSpan.FromMilliseconds(1));
            loop.Step();
        }
#pragma warning disable RS0030 // The work has ended, so this does not block.
        work.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    public static T Finish<T>(FrameLoop loop, Task<T> work)
    {
        Finish(loop, (Task)work);
#pragma warning disable RS0030 // As above.
        return work.Result;
#pragma warning restore RS0030
    }
}
