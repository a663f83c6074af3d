namespace Orvenda.Engine;

/// <summary>
/// The one loop that all scene code runs on. The thread that creates it owns it, and awaited operations resume there.
/// A host calls <see cref="Step"/> once per frame and draws afterwards.
/// </summary>
public sealed class FrameLoop : IDisposable
{
    /// <summary>After a stall the world moves on by this much, not by the whole stall.</summary>
    private const float LongestStep = 0.1f;

    private static FrameLoop? s_current;

    private readonly LoopContext _context = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly Queue<Action> _endOfFrame = new();
    private readonly long _startedAt;

    public FrameLoop(TimeProvider clock)
    {
        if (s_current is not null)
            throw new InvalidOperationException("A frame loop is already running.");

        s_current = this;
        Clock = clock;
        _startedAt = clock.GetTimestamp();
        SynchronizationContext.SetSynchronizationContext(_context);
    }

    public static FrameLoop Current => s_current ?? throw new InvalidOperationException("No frame loop is running.");

    public TimeProvider Clock { get; }

    public SceneManager Scenes { get; } = new();

    /// <summary>How many frames a second the host should aim for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool HasFocus { get; private set; } = true;

    internal ComponentSchedule Schedule { get; } = new();

    internal WaitList Waits { get; } = new();

    internal long Frame { get; private set; }

    internal double Elapsed { get; private set; }

    internal float Delta { get; private set; }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        // Whatever thread steps the loop, what the step awaits must come back to the loop.
        using var onLoop = new OnLoop(_context);
        var now = Clock.GetElapsedTime(_startedAt).TotalSeconds;
        Delta = MathF.Min((float)(now - Elapsed), LongestStep);
        Elapsed = now;
        Frame++;

        _context.RunPosted(TimeSpan.Zero);
        Waits.Resume();
        Schedule.Start();
        Schedule.Update();
        Schedule.Start();
        Schedule.LateUpdate();

        while (_endOfFrame.TryDequeue(out var action))
            Log.Guard(action, static run => run());

        // A scene loaded just now is started before it is first drawn.
        Schedule.Start();
    }

    /// <summary>
    /// Spends time between frames: resumes the operations whose results have come in, waiting up to
    /// <paramref name="patience"/> of real time for the first. A chain of requests thus need not take a frame per link.
    /// </summary>
    /// <returns>Whether anything was resumed.</returns>
    public bool RunPosted(TimeSpan patience)
    {
        using var onLoop = new OnLoop(_context);
        return _context.RunPosted(patience);
    }

    /// <summary>Hands work to the loop from any thread.</summary>
    public void Post(Action action) => _context.Post(_ => action(), null);

    public void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;
        HasFocus = focused;
        Notify(component => component.NotifyFocus(focused));
    }

    public void SetPaused(bool paused) => Notify(component => component.NotifyPause(paused));

    /// <summary>Destroys every object. Operations that are still waiting never resume.</summary>
    public void Dispose()
    {
        if (s_current != this)
            return;
        Scenes.Unload(_ => true);
        _context.Close();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        s_current = null;
    }

    internal void AtEndOfFrame(Action action) => _endOfFrame.Enqueue(action);

    private void Notify(Action<Component> notification)
    {
        foreach (var component in Scenes.RunningComponents())
            Log.Guard(component, notification);
    }

    /// <summary>
    /// Makes the loop's context the thread's own until the scope ends, for input that a host hands over between frames,
    /// so that what the input starts comes back to the loop when it awaits.
    /// </summary>
    public OnLoop Enter() => new(_context);

    /// <summary>Makes the loop's context the thread's own for a while, and then gives the thread back its own.</summary>
    public readonly ref struct OnLoop
    {
        private readonly SynchronizationContext? _outer;

        internal OnLoop(SynchronizationContext loop)
        {
            _outer = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(loop);
        }

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(_outer);
    }
}
