using Orvenda.Engine.Maps;

namespace Orvenda.Guide;

/// <summary>
/// The home screen's map of the town: it follows the visitor, pans and zooms smoothly, and carries the points of
/// interest, whose pins are its children.
/// </summary>
public sealed class HomeScreenMap : ReferenceBehaviour<HomeScreenMap>, ILateUpdatable
{
    private GPSMapDriver? _driver;

    /// <summary>The place shown in place of the visitor's, kept while the map is hidden.</summary>
    private GeoPoint? _place;

    public required MapView Map { get; init; }

    /// <summary>The visitor's marker.</summary>
    public required MapPin User { get; init; }

    /// <summary>Where the map looks before there is a fix, such as the middle of the catalogue's venues.</summary>
    public Func<GeoPoint?>? Fallback { get; init; }

    public float InitialZoom { get; init; } = 15;

    public bool IsClickAvailable { get; private set; } = true;

    public GPSMapDriver Driver => _driver ??= new GPSMapDriver(Map, wholeZoom: false) { InitialZoom = InitialZoom };

    /// <summary>Back to the visitor, or where there is no fix to the fallback, following the visitor from then on.</summary>
    public void ResetPosition()
    {
        _place = null;
        Driver.ResetPosition(Fallback?.Invoke());
    }

    /// <summary>Shows a place, such as a city the visitor is not in, until the map is reset.</summary>
    public void ShowPlace(GeoPoint place)
    {
        _place = place;
        Driver.LookAt(place);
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
            Driver.LookAt(place);
        else
            ResetPosition();
    }

    protected override void OnDisable()
    {
        Driver.Release();
        base.OnDisable();
    }
}
