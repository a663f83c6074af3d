/*
 * Pairs each pending condition with a task that completes once it holds. Add queues the pair
 * without testing it. Each Resume tests the queued pairs once and carries unfinished ones over.
 */
namespace Orvenda.Engine;

/// <summary>The waits that have not ended yet.</summary>
internal sealed class WaitList
{
    private List<Entry> _waiting = [];
    private List<Entry> _spare = [];

    public Task Add(Func<bool> isOver, CancellationToken cancellation)
    {
        var entry = new Entry(isOver, cancellation, new TaskCompletionSource());
        _waiting.Add(entry);
        return entry.Completion.Task;
    }

    public void Resume()
    {
        // Waits begun by the operations resumed here belong to the next frame.
        (_waiting, _spare) = (_spare, _waiting);
        // Continuations can run inside TryEnd and call Add, which must not alter the list being
        // enumerated.
        foreach (var entry in _spare)
        {
            if (!entry.TryEnd())
                _waiting.Add(entry);
        }
        _spare.Clear();
    }

    private sealed record Entry(Func<bool> IsOver, CancellationToken Cancellation, TaskCompletionSource Completion)
    {
        public bool TryEnd()
        {
            try
            {
                // Cancellation wins over the condition, which is then not called.
                return Cancellation.IsCancellationRequested
                    ? Completion.TrySetCanceled(Cancellation)
                    : IsOver() && Completion.TrySetResult();
            }
            catch (Exception exception)
            {
                // A throwing condition faults its own task and leaves the list.
                return Completion.TrySetException(exception);
            }
        }
    }
}
