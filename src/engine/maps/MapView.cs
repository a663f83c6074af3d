using Orvenda.Engine.Device;
using Orvenda.Engine.UI;

namespace Orvenda.Engine.Maps;

/// <summary>A street map that clips its children. Markers are children with a <see cref="MapPin"/>.</summary>
public sealed partial class MapView : Graphic, ILateUpdatable, IDragHandler, IWheelHandler
{
    private const float ZoomPerNotch = 0.5f;

    private readonly Mask _mask = new();
    private Viewport? _viewport;
    private List<TileId> _tiles = [];

    public MapView() => Color = Color.FromRgb(0xECE8DF);

    /// <summary>The centre, zoom, bearing or size is not what it was a frame ago.</summary>
    public Signal Changed { get; } = new();

    /// <summary>The user has just panned or zoomed the map.</summary>
    public Signal MovedByUser { get; } = new();

    public GeoPoint Center { get; set => Repaint(ref field, value.IsFinite ? value : field); }

    /// <summary>The tile level, with fractions: one more shows half as far.</summary>
    public float Zoom { get; set => Repaint(ref field, float.IsNaN(value) ? field : Math.Clamp(value, MinZoom, MaxZoom)); } = 16;

    public float MinZoom { get; set; }

    public float MaxZoom { get; set; } = 20;

    /// <summary>The compass direction that points up, in degrees.</summary>
    public float Bearing { get; set => Repaint(ref field, value); }

    /// <summary>Whether a drag pans the map and the wheel zooms it.</summary>
    public bool IsInteractive { get; set; } = true;

    public Corners Radius { get => _mask.Radius; set => _mask.Radius = value; }

    /// <summary>After the late steps that move the map.</summary>
    public override int ExecutionOrder => 100;

    private Viewport Viewport => new(MercatorPoint.From(Center), Zoom, Bearing, Rect.Size);

    /// <summary>Where a place is shown, in units from the middle of the view with Y up.</summary>
    public Vector2 ToLocal(GeoPoint place) => Viewport.OffsetOf(MercatorPoint.From(place));

    /// <summary>The place shown at an offset from the middle of the view.</summary>
    public GeoPoint ToGeo(Vector2 local) => Viewport.PointAt(local).ToGeo();

    public void OnLateUpdate()
    {
        if (!Rect.IsShown)
            return;

        var viewport = Viewport;
        if (viewport != _viewport)
        {
            (_viewport, _tiles) = (viewport, TilesOf(viewport));
            Changed.Invoke();
        }

        foreach (var tile in _tiles)
            Platform.Tiles.Request(tile.Wrapped());
    }

    bool IDragHandler.WantsDrag(Vector2 direction) => IsInteractive;

    void IDragHandler.OnDragBegin(Pointer pointer) { }

    void IDragHandler.OnDrag(Pointer pointer)
    {
        Center = ToGeo(-pointer.DeltaIn(Rect));
        MovedByUser.Invoke();
    }

    void IDragHandler.OnDragEnd(Pointer pointer) { }

    bool IWheelHandler.OnWheel(Pointer pointer, float notches)
    {
        if (!IsInteractive)
            return false;

        // The place under the pointer stays under it.
        var (offset, before) = (pointer.PositionIn(Rect) - Rect.Rect.Center, Zoom);
        Zoom += notches * ZoomPerNotch;
        Center = ToGeo(offset * (MathF.Pow(2, Zoom - before) - 1));
        MovedByUser.Invoke();
        return true;
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Owner.Add(_mask);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(Platform.Tiles.Loaded, _ => Rect.Repaint());
    }

    private static List<TileId> TilesOf(Viewport viewport) =>
        viewport.Size is { X: > 0, Y: > 0 }
            ? viewport.Tiles(Math.Clamp((int)MathF.Round(viewport.Zoom), 0, Platform.Tiles.Settings.MaxTileZoom))
            : [];
}
