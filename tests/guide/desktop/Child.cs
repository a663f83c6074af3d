using System.Collections.Concurrent;
using System.Diagnostics;

namespace Orvenda.Guide.Tests.Desktop;

/// <summary>A process started by a test, with what it has printed. It does not outlive the test.</summary>
internal sealed class Child : IDisposable
{
    /// <summary>Only keeps a broken test from hanging.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly Process _process;

    public Child(string program, IEnumerable<string> arguments, string? display = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(Output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(Errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public ConcurrentQueue<string> Output { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    public static Child Orvenda(IEnumerable<string> arguments, string? display = null) =>
        new("dotnet", [Path.Join(AppContext.BaseDirectory, "Orvenda.Desktop.dll"), .. arguments], display);

    public string FirstLine()
    {
        Assert.True(SpinWait.SpinUntil(() => !Output.IsEmpty || _process.HasExited, Patience), "Nothing was printed.");
        if (Output.IsEmpty)
            _process.WaitForExit();
        return Output.FirstOrDefault() ?? throw new InvalidOperationException($"It ended early: {string.Join('\n', Errors)}");
    }

    public int ExitCode()
    {
        Assert.True(_process.WaitForExit(Patience), "The process did not end.");

        // Only this form waits for the last of the output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks the process to end, and returns its exit code.</summary>
    public int Terminate()
    {
        using var kill = Process.Start("sh", ["-c", $"kill {_process.Id}"]);
        return ExitCode();
    }

    /// <summary>Ends the process at once, as a crash or a pulled plug would, and waits for it.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
