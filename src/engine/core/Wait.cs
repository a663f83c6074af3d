namespace Orvenda.Engine;

/// <summary>Waits that resume on the frame loop. A cancelled one ends with a cancellation error on the next frame.</summary>
public static class Wait
{
    public static Task NextFrame(CancellationToken cancellation = default) =>
        FrameLoop.Current.Waits.Add(static () => true, cancellation);

    public static Task Seconds(double seconds, CancellationToken cancellation = default)
    {
        var due = Time.Elapsed + seconds;
        return FrameLoop.Current.Waits.Add(() => Time.Elapsed >= due, cancellation);
    }

    /// <summary>Looks at a condition now and then once per frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        !cancellation.IsCancellationRequested && condition()
            ? Task.CompletedTask
            : FrameLoop.Current.Waits.Add(condition, cancellation);

    /// <summary>Lets an operation run on by itself. Its failure is logged; its cancellation is not a failure.</summary>
    public static async void Forget(this Task operation)
    {
        try
        {
            await operation;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
