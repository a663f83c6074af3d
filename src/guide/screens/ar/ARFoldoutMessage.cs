namespace Orvenda.Guide;

/// <summary>
/// A short message shown for a few seconds whenever the app comes back to the front. Every change of focus also
/// restarts the AR session and forgets the last marker, so that the next one, even the same, is taken at once.
/// </summary>
public sealed class ARFoldoutMessage : ViewComponent
{
    public float Delay { get; init; } = 3;

    public async Awaitable Toggle(bool state)
    {
        if (state)
        {
            Hide();
            return;
        }
        Show();
        await Wait.Seconds(Math.Round(Delay * 1000) / 1000, Lifetime);
        Hide();
    }

    protected override void OnStart() => Toggle(true).Forget();

    protected override void OnFocusChanged(bool focused)
    {
        Toggle(!focused).Forget();
        CORE.Ref?.ARSession.Reset();
        ARRecenter.I?.LastID = -1;
    }

    protected override void OnPauseChanged(bool paused) => Toggle(paused).Forget();
}
