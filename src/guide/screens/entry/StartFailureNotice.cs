namespace Orvenda.Guide;

/// <summary>Says that the start went wrong, and starts the failed step again on request.</summary>
public sealed class StartFailureNotice : ViewComponent
{
    private Action? _retry;

    public required ButtonElement Retry { get; init; }

    /// <summary>Shows the notice; the button hides it and calls <paramref name="retry"/> once.</summary>
    public void Show(Action retry)
    {
        _retry = retry;
        Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(Retry.OnClick, OnRetry);
    }

    private void OnRetry()
    {
        Hide();
        var retry = Interlocked.Exchange(ref _retry, null);
        retry?.Invoke();
    }
}
