using System.Collections.Concurrent;

namespace Orvenda.Engine;

/// <summary>Queues the continuations of awaited operations until the frame loop takes them.</summary>
internal sealed class LoopContext : SynchronizationContext
{
    private readonly BlockingCollection<(SendOrPostCallback Callback, object? State)> _posted = [];
    private volatile bool _closed;

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (!_closed)
            _posted.Add((d, state));
    }

    public override SynchronizationContext CreateCopy() => this;

    public bool RunPosted(TimeSpan patience)
    {
        if (!_posted.TryTake(out var work, patience))
            return false;

        // Only what is queued by now: work that posts itself again must not hold the frame.
        var remaining = _posted.Count;
        do
            Log.Guard(work, static posted => posted.Callback(posted.State));
        while (remaining-- > 0 && _posted.TryTake(out work));
        return true;
    }

    public void Close() => _closed = true;
}
