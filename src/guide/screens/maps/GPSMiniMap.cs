using Orvenda.Engine.Maps;

namespace Orvenda.Guide;

/// <summary>
/// A small outdoor map over the camera: the town round the visitor with the venue's markers, which can be tapped for a
/// walking route, the route itself, zoom buttons and a size button. Its zoom moves in whole steps.
/// </summary>
public abstract class GPSMiniMap : ViewComponent, ILateUpdatable
{
    private readonly Dictionary<MarkerObject, MapPin> _pins = [];
    private GPSMapDriver? _driver;

    public required MapView Map { get; init; }

    /// <summary>The visitor's marker.</summary>
    public required MapPin User { get; init; }

    /// <summary>Makes the pin of one of the venue's markers; it carries a <see cref="Button"/>.</summary>
    public required SpawnObject MarkerPin { get; init; }

    public required ButtonElement ZoomInButton { get; init; }

    public required ButtonElement ZoomOutButton { get; init; }

    public required ButtonElement ZoomResetButton { get; init; }

    public ButtonElement? ResizeButton { get; init; }

    /// <summary>The extra buttons, shown only when the map is big.</summary>
    public ViewComponent? ButtonContainer { get; init; }

    public ImageElement? SizeButtonIcon { get; init; }

    public float SmallSize { get; init; } = 140;

    public float BigSize { get; init; } = 320;

    /// <summary>The width of the big map; none keeps the small one's, which the layout gave.</summary>
    public float? BigWidth { get; init; }

    private float? _smallWidth;

    public bool MiniMapMode { get; private set; }

    public bool MiniMapSize { get; private set; }

    /// <summary>Taps reach the markers only while no preview covers the map.</summary>
    public bool IsClickAvailable { get; private set; } = true;

    public GPSMapDriver Driver => _driver ??= new GPSMapDriver(Map, wholeZoom: true);

    /// <summary>Whether the widget moves its map this frame.</summary>
    protected abstract bool IsMoving { get; }

    public virtual void Toggle(bool state)
    {
        // A map that comes into view starts at the visitor, wherever it was left.
        if (state && !MiniMapMode)
            ResetPosition();
        MiniMapMode = state;
        IsVisible = state;
        if (!state)
            Driver.Release();
    }

    public void ResetPosition() => Driver.ResetPosition();

    public void Resize(bool state)
    {
        MiniMapSize = state;
        if (state)
            ButtonContainer?.Show();
        else
            ButtonContainer?.Hide();
        SizeButtonIcon?.Sprite = new IconSprite(state ? "close_fullscreen" : "open_in_full");
        _smallWidth ??= Rect.SizeDelta.X;
        Rect.SizeDelta = new Vector2(state && BigWidth is { } wide ? wide : _smallWidth.Value, state ? BigSize : SmallSize);
        Rect.HeightMode = Sizing.Fixed;
    }

    public void OnLateUpdate()
    {
        if (!IsMoving)
            return;
        Driver.Step(User);
        FollowMarkers();
        Map.Route = MapRoute.Ref is { IsLineShown: true } route ? route.Line : [];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(UEvent.OnPreviewToggle, available => IsClickAvailable = available);
        Listen(Map.MovedByUser, Driver.TakeUserMove);
        Listen(ZoomInButton.OnClick, () => Driver.ChangeZoom(1));
        Listen(ZoomOutButton.OnClick, () => Driver.ChangeZoom(-1));
        Listen(ZoomResetButton.OnClick, ResetPosition);
        if (ResizeButton is { } resize)
            Listen(resize.OnClick, () => Resize(!MiniMapSize));
        Resize(MiniMapSize);
        ResetPosition();
    }

    protected override void OnDisable()
    {
        Driver.Release();
        base.OnDisable();
    }

    /// <summary>One pin per GPS marker of the venue, made and dropped as the markers come and go.</summary>
    private void FollowMarkers()
    {
        var markers = MarkerManager.Ref?.Markers ?? [];
        foreach (var gone in _pins.Keys.Where(marker => marker.IsDestroyed || !markers.Contains(marker)).ToList())
        {
            _pins[gone].Owner.Destroy();
            _pins.Remove(gone);
        }
        foreach (var marker in markers)
        {
            if (_pins.ContainsKey(marker) || marker.GPS is not { } gps)
                continue;
            var pin = MarkerPin.Spawn<MapPin>(marker.Name ?? "Marker")!;
            pin.Location = new GeoPoint(gps.latitude, gps.longitude);
            pin.Owner.Find<Button>()?.OnClick.AddListener(() =>
            {
                if (IsClickAvailable)
                    marker.OnClick.Invoke();
            });
            _pins[marker] = pin;
        }
    }
}
