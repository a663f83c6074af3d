using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>The splash: the logo grows in (or stands, when the window showed it already), then a spinner or the offline notice, and the permission notices.</summary>
public sealed class LoadingScreen : ViewComponent
{
    private readonly float _splashScreenDelay = 3;
    private readonly float _logoAnimationDuration = 1;
    private readonly Vector2 _logoInitialScale = Vector2.Zero;
    private readonly Vector2 _logoFinalScale = new(230, 68);

    public required RectComponent Logo { get; init; }

    /// <summary>Shown while the start goes on online.</summary>
    public required RectComponent Loading { get; init; }

    /// <summary>Shown when the probe found no connection.</summary>
    public required RectComponent Connection { get; init; }

    public required RectComponent NoCameraAttention { get; init; }

    public required ButtonElement NoCameraAttentionButton { get; init; }

    public required RectComponent NoGPSAttention { get; init; }

    public required ButtonElement NoGPSAttentionButton { get; init; }

    public override void Show()
    {
        base.Show();
        Splash().Forget();
    }

    /// <summary>Shows the notice of the first permission that is missing.</summary>
    public void ChechPermission((bool Camera, bool Gps) permission)
    {
        if (!permission.Camera)
        {
            NoCameraAttention.IsActive = true;
            return;
        }
        NoCameraAttention.IsActive = false;
        NoGPSAttention.IsActive = !permission.Gps;
    }

    /// <summary>Opens the page where the user grants the app its permissions.</summary>
    public void OpenAppSettings() => Platform.Permissions.OpenSettings();

    protected override void OnEnable()
    {
        base.OnEnable();

        // The notices are wired once, however often the permissions are checked.
        Listen(NoCameraAttentionButton.OnClick, OpenAppSettings);
        Listen(NoGPSAttentionButton.OnClick, OpenAppSettings);
    }

    private async Awaitable Splash()
    {
        if (CORE.Ref?.Settings.SplashShown == true)
        {
            Logo.SizeDelta = _logoFinalScale;
            await Wait.Seconds(_splashScreenDelay, Lifetime);
            return;
        }

        Logo.SizeDelta = _logoInitialScale;
        await Awaitable.WhenAll(
            Logo.SizeLerp(_logoFinalScale, _logoAnimationDuration, EasingType.EaseInOutQuad),
            Wait.Seconds(_splashScreenDelay, Lifetime));
    }
}
