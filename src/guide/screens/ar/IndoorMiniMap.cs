namespace Orvenda.Guide;

/// <summary>
/// The base of the indoor mini-maps over the camera: zoom buttons, a big and a small size, and the easing of the shared
/// top-down camera while the widget runs. Every scan brings the view back to its start.
/// </summary>
public abstract class IndoorMiniMap : ViewComponent, IIndoorMap, ILateUpdatable
{
    public bool IsEnabled { get; set; }

    public required RawImagePhoto MapRawImage { get; init; }

    public MapSurface? MapButtonElement { get; init; }

    public required ButtonElement ZoomInButton { get; init; }

    public required ButtonElement ZoomOutButton { get; init; }

    public required ButtonElement ZoomResetButton { get; init; }

    public required ButtonElement ResizeButton { get; init; }

    public IndoorMapMotion Motion { get; } = new();

    public bool MiniMapMode { get; protected set; }

    public bool MiniMapSize { get; private set; }

    public bool IsInteracting { get; private set; }

    public required ImageElement SizeButtonIcon { get; init; }

    public string SmallStateIcon { get; init; } = "open_in_full";

    public string BigStateIcon { get; init; } = "close_fullscreen";

    public float SmallSize { get; init; } = 120;

    public float BigSize { get; init; } = 240;

    /// <summary>The width of the big map; none keeps the small one's, which the layout gave.</summary>
    public float? BigWidth { get; init; }

    private float? _smallWidth;

    public required ViewComponent ButtonContainer { get; init; }

    public (float Left, float Right, float Top, float Bottom) Paddings { get; set; } = (20, 20, 20, 20);

    public bool IsClickAvailable { get; protected set; } = true;

    public abstract void Toggle(bool state);

    public void ResetPosition() => Motion.ResetPosition();

    public void ChangeZoom(float delta) => Motion.ChangeZoom(delta);

    public void Resize(bool state)
    {
        MiniMapSize = state;
        ButtonContainer.IsVisible = state;
        SizeButtonIcon.Image.Sprite = new IconSprite(state ? BigStateIcon : SmallStateIcon);
        _smallWidth ??= Rect.SizeDelta.X;
        Rect.SizeDelta = new Vector2(state && BigWidth is { } wide ? wide : _smallWidth.Value, state ? BigSize : SmallSize);
    }

    public void SetInteracting(bool isInside) => IsInteracting = isInside;

    public void OnLateUpdate()
    {
        if (IsEnabled)
            Motion.Step(Time.Delta);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(UEvent.OnPreviewToggle, available => IsClickAvailable = available);
        Listen(ZoomInButton.OnClick, () => ChangeZoom(-1));
        Listen(ZoomOutButton.OnClick, () => ChangeZoom(1));
        Listen(ZoomResetButton.OnClick, ResetPosition);
        Listen(ResizeButton.OnClick, () => Resize(!MiniMapSize));
        MapRawImage.Texture = LocationMapHandler.Ref?.LocationCamera.TargetTexture;
        ResetPosition();
        if (ARRecenter.I is { } recenter)
            Listen(recenter.OnImageScanned, _ => ResetPosition());
    }
}
