using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Orvenda.Engine;

namespace Orvenda.Testing;

/// <summary>A frame loop on a manual clock, stepped by the test. Disposing it fails the test if an error went unhandled.</summary>
public sealed class TestLoop : IDisposable
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>Only keeps a broken test from hanging; nothing is meant to come close.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    public TestLoop()
    {
        Log.Written += Record;
        Clock = new FakeTimeProvider(TimeProvider.System.GetUtcNow());
        Loop = new FrameLoop(Clock);
    }

    public FakeTimeProvider Clock { get; }

    public FrameLoop Loop { get; }

    public ConcurrentQueue<(LogLevel Level, string Text)> Lines { get; } = new();

    /// <summary>Runs after every frame, as a host's drawing would.</summary>
    public event Action? Stepped;

    public T Add<T>(T root) where T : SceneObject => Loop.Scenes.Add(root);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameTime);
            Loop.Step();
            Stepped?.Invoke();
        }
    }

    public void Pass(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime.TotalSeconds));

    /// <summary>Steps until a condition holds, giving other threads real time between the frames.</summary>
    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"Gave up waiting for {what}.");
            Loop.RunPosted(TimeSpan.FromMilliseconds(1));
            Step();
        }
    }

    /// <summary>Steps until an operation ends, and passes on its failure.</summary>
    public void Run(Task operation)
    {
        Until(() => operation.IsCompleted, "an operation to end");
#pragma warning disable RS0030 // The operation has ended, so this does not block.
        operation.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    public T Run<T>(Task<T> operation)
    {
        Run((Task)operation);
#pragma warning disable RS0030 // As above.
        return operation.Result;
#pragma warning restore RS0030
    }

    /// <summary>Returns the unhandled errors so far and forgives them.</summary>
    public List<string> TakeUnhandled()
    {
        List<string> unhandled = [.. Lines.Where(line => line.Level == LogLevel.Exception).Select(line => line.Text)];
        Lines.Clear();
        return unhandled;
    }

    public void Dispose()
    {
        Loop.Dispose();
        Log.Written -= Record;
        if (TakeUnhandled() is [var first, ..])
            throw new InvalidOperationException($"An error went unhandled: {first}");
    }

    private void Record(LogLevel level, string text) => Lines.Enqueue((level, text));
}
