using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;

namespace Orvenda.Guide;

/// <summary>The dialog for a visitor far from the venue: it offers three outside web maps at the venue's place.</summary>
/// <remarks>The name keeps its original spelling.</remarks>
public sealed class MapRouteAttenton : ViewComponent<MapRouteAttenton>
{
    public required TextElement Title { get; init; }

    public required LayoutComponent LayoutComponent { get; init; }

    public required ButtonElement CloseButton { get; init; }

    public required ButtonElement NavigateButtonYandex { get; init; }

    public required ButtonElement NavigateButton2GIS { get; init; }

    public required ButtonElement NavigateButtonGoogle { get; init; }

    private static GPS Venue => DATA.Ref?.SelectedLocation?.MainData.GPS ?? new GPS();

    private static GPS User => UserFix.Position is { } fix
        ? new GPS { latitude = (float)fix.Latitude, longitude = (float)fix.Longitude }
        : new GPS();

    /// <summary>
    /// Whether the visitor stands at the venue: a fix within the venue's radius, as the walk-through's fixes are. There the
    /// venue's own map gives the way, and the outside maps have nothing to add.
    /// </summary>
    public static bool IsAtVenue(GeoPoint? user, LocationItem? venue)
    {
        if (user is not { } fix || venue?.MainData.GPS is not { } place || (place.latitude, place.longitude) == (0, 0))
            return false;
        return fix.DistanceTo(new GeoPoint(place.latitude, place.longitude)) <= venue.MainData.RadiusRendering;
    }

    /// <summary>Directions to the selected venue: its own map when the visitor is there, otherwise the outside maps.</summary>
    public static void ShowDirections(Action atVenue)
    {
        if (IsAtVenue(UserFix.Position, DATA.Ref?.SelectedLocation))
            atVenue();
        else
            Ref?.Show();
    }

    public override void Show()
    {
        base.Show();
        var name = DATA.Ref?.SelectedLocation?.MainData.Name ?? "";
        Title.SetTextForce(string.Format(System.Globalization.CultureInfo.InvariantCulture, DATA.Ref?.LangValue("FarToLocationTitle") ?? "", name));
        LayoutComponent.UpdateLayout().Forget();
    }

    /// <summary>The links carry only the place; the visitor's position stays on the device.</summary>
    public static void OpenYandex(GPS loc, GPS usr) => Platform.Links.Open(OutsideMaps.Yandex(loc));

    public static void Open2GIS(GPS loc, GPS usr) => Platform.Links.Open(OutsideMaps.TwoGis(loc));

    public static void OpenGoogleMaps(GPS loc, GPS usr) => Platform.Links.Open(OutsideMaps.Google(loc));

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(CloseButton.OnClick, Close);

        // The venue is read when a link is tapped, so it is the one selected then.
        Listen(NavigateButtonYandex.OnClick, () => OpenYandex(Venue, User));
        Listen(NavigateButton2GIS.OnClick, () => Open2GIS(Venue, User));
        Listen(NavigateButtonGoogle.OnClick, () => OpenGoogleMaps(Venue, User));
    }

    private void Close()
    {
        Hide();
        MapRoute.Ref?.Skipped = true;
    }
}
