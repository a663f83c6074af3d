using System.Diagnostics;
using Orvenda.Engine.Media;

namespace Orvenda.Engine.Tests;

/// <summary>A loop, and a folder in which a test makes its own recordings.</summary>
public abstract class MediaFixture : IDisposable
{
    /// <summary>One second of a steady level: half of full scale on the left, a quarter below zero on the right.</summary>
    protected const string Level = "-f lavfi -i aevalsrc=0.5|-0.25:d=1";

    /// <summary>Made on first use, since the test runner replaces a context that was set in a constructor.</summary>
    protected TestLoop Loop => field ??= new();

    protected TempFolder Folder { get; } = new();

    public void Dispose()
    {
        Loop.Dispose();
        Folder.Dispose();
    }

    protected string Record(string name, string options)
    {
        using var process = Process.Start("ffmpeg", ["-nostdin", "-v", "error", .. options.Split(' '), Folder[name]]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return Folder[name];
    }

    /// <summary>Waits for other threads while the loop's clock stands still.</summary>
    protected void Settle(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Loop.Loop.RunPosted(TimeSpan.FromMilliseconds(1));
                Loop.Loop.Step();
                return condition();
            },
            TimeSpan.FromMinutes(2)));

    protected static (float Left, float Right) Listen()
    {
        var samples = new float[2];
        AudioMixer.Mix(samples);
        return (MathF.Round(samples[0], 2), MathF.Round(samples[1], 2));
    }
}
