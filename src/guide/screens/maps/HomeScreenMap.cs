using Orvenda.Engine.Maps;

namespace Orvenda.Guide;

/// <summary>
/// The home screen's map of the town: it follows the visitor, pans and zooms smoothly, and carries the points of
/// interest, whose pins are its children.
/// </summary>
public sealed class HomeScreenMap : ReferenceBehaviour<HomeScreenMap>, ILateUpdatable
{
    private GPSMapDriver? _driver;

    /// <summary>Room left around the places that the map shows together, in units: about a marker's size.</summary>
    private const float PlaceMargin = 24;

    /// <summary>The place and zoom shown in place of the visitor's, kept while the map is hidden.</summary>
    private (GeoPoint Middle, float Zoom)? _place;

    public required MapView Map { get; init; }

    /// <summary>The visitor's marker.</summary>
    public required MapPin User { get; init; }

    /// <summary>Where the map looks before there is a fix, such as the middle of the catalogue's venues.</summary>
    public Func<GeoPoint?>? Fallback { get; init; }

    /// <summary>
    /// Near enough that a town a kilometre across fills the frame from edge to edge, in a window wider than the design's
    /// too, while the venues of its middle still show together.
    /// </summary>
    public float InitialZoom { get; init; } = 15.5f;

    public bool IsClickAvailable { get; private set; } = true;

    public GPSMapDriver Driver => _driver ??= new GPSMapDriver(Map, wholeZoom: false) { InitialZoom = InitialZoom };

    /// <summary>Back to the visitor, or where there is no fix to the fallback, following the visitor from then on.</summary>
    public void ResetPosition()
    {
        _place = null;
        Driver.ResetPosition(Fallback?.Invoke());
    }

    /// <summary>
    /// Shows a few places together, such as the points of a city that the visitor is not in, from their middle and no
    /// nearer than the start zoom, until the map is reset.
    /// </summary>
    public void ShowPlaces(IReadOnlyList<GeoPoint> places)
    {
        if (places.Count == 0)
            return;
        var middle = new GeoPoint(places.Average(place => place.Latitude), places.Average(place => place.Longitude));

        // Offsets on the map double with every step of zoom: the farthest place, along either axis, is brought inside
        // the frame with room for its marker.
        var room = Map.Rect.Rect.Size / 2 - new Vector2(PlaceMargin);
        var centre = Map.ToLocal(middle);
        var fit = places.Select(place => Vector2.Abs(Map.ToLocal(place) - centre))
            .Select(offset => MathF.Min(offset.X > 0 ? room.X / offset.X : float.PositiveInfinity, offset.Y > 0 ? room.Y / offset.Y : float.PositiveInfinity))
            .Min();
        var zoom = float.IsFinite(fit) && fit > 0 && room.X > 0 && room.Y > 0 ? MathF.Min(Map.Zoom + MathF.Log2(fit), InitialZoom) : InitialZoom;
        _place = (middle, zoom);
        Driver.LookAt(middle, zoom);
    }

    public void ChangeZoom(float delta) => Driver.ChangeZoom(delta);

    public void OnLateUpdate()
    {
        if (!Map.Rect.IsShown)
            return;
        if (Driver.TargetCenterLatLon == default)
            ResetPosition();
        Driver.Step(User);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(UEvent.OnPreviewToggle, available => IsClickAvailable = available);
        Listen(Map.MovedByUser, Driver.TakeUserMove);
        if (_place is { } place)
            Driver.LookAt(place.Middle, place.Zoom);
        else
            ResetPosition();
    }

    protected override void OnDisable()
    {
        Driver.Release();
        base.OnDisable();
    }
}
