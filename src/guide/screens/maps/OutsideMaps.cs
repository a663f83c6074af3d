using System.Globalization;

namespace Orvenda.Guide;

/// <summary>
/// Links that open a place in one of three outside web maps. Coordinates are written with a decimal point whatever the
/// device's number format, since a comma would split them.
/// </summary>
public static class OutsideMaps
{
    public static string Yandex(GPS place) =>
        Link(Hosts.WebMap, "/maps/?ll={0}%2C{1}&mode=whatshere&whatshere%5Bpoint%5D={0}%2C{1}&whatshere%5Bzoom%5D=14&z=17", place);

    public static string TwoGis(GPS place) => Link(Hosts.TwoGis, "/geo/{0},{1}", place);

    /// <summary>This one takes the latitude first.</summary>
    public static string Google(GPS place) => Link(Hosts.Google, "/maps?q={1},{0}", place);

    private static OutsideMapHosts Hosts => CORE.Ref?.Settings.OutsideMaps ?? new();

    private static string Link(string host, string pattern, GPS place) =>
        host + string.Format(CultureInfo.InvariantCulture, pattern, Number(place.longitude), Number(place.latitude));

    /// <summary>The shortest text that reads back as the same single-precision number.</summary>
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
