namespace Orvenda.Engine.Tracking;

/// <summary>
/// Takes a picture from the camera at the start of every frame, for as long as an <see cref="ARSessionLease"/> is held.
/// </summary>
public sealed class ARSession : Component, IUpdatable
{
    /// <summary>The session and its managers take their steps before any other component.</summary>
    internal const int Order = -100_000;

    private CancellationTokenSource? _run;

    public ICameraSource? Source
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public ARSessionState State { get; private set; } = ARSessionState.Ready;

    /// <summary>The latest picture; nothing unless the session is tracking.</summary>
    public CameraFrame? Frame { get; private set; }

    public override int ExecutionOrder => Order;

    /// <summary>Counts the pictures, so that a manager can tell a new one.</summary>
    internal long FrameNumber { get; private set; }

    internal int Leases { get; set; }

    internal Signal WasReset { get; } = new();

    internal Signal Stopped { get; } = new();

    private bool IsCapturing => State is ARSessionState.SessionInitializing or ARSessionState.SessionTracking;

    /// <summary>
    /// Has every tracked image reported as removed in the next frame; one still in view is then added and updated again.
    /// The world's frame is kept, so whatever was lined up with the room stays so, even if no marker is seen afterwards.
    /// </summary>
    public void Reset() => WasReset.Invoke();

    public void OnUpdate()
    {
        if (Leases == 0)
            Stop();
        else if (_run is null)
            StartAsync((_run = new CancellationTokenSource()).Token).Forget();

        if (IsCapturing && Source?.NextFrame() is { } frame)
        {
            Frame = frame;
            FrameNumber++;
            State = ARSessionState.SessionTracking;
        }
    }

    protected override void OnDisable() => Stop();

    private async Task StartAsync(CancellationToken stopped)
    {
        State = ARSessionState.CheckingAvailability;
        var opens = Source is not null && await Source.CanOpenAsync();
        stopped.ThrowIfCancellationRequested();

        State = opens ? ARSessionState.SessionInitializing : ARSessionState.Unsupported;
        if (opens)
            Source?.Start();
    }

    private void Stop()
    {
        if (_run is null)
            return;
        _run.Cancel();
        _run = null;
        Frame = null;
        Stopped.Invoke();
        if (IsCapturing)
            Source?.Stop();
        State = ARSessionState.Ready;
    }
}
