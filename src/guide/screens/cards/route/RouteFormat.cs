using System.Globalization;

namespace Orvenda.Guide;

/// <summary>How a route's duration, length and points read on its card and its sheet.</summary>
public static class RouteFormat
{
    /// <summary>
    /// The route's duration, written "h:mm:ss" with any number of hours, or as a time span with days. A blank or
    /// unreadable duration is none.
    /// </summary>
    public static TimeSpan Duration(Route route)
    {
        var text = route.duration.Trim();
        if (text.Split(':') is [var hours, var minutes, ..] parts
            && int.TryParse(hours, NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && int.TryParse(minutes, NumberStyles.None, CultureInfo.InvariantCulture, out var m)
            && (parts.Length == 2 || double.TryParse(parts[2], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _)))
            return new TimeSpan(h, m, 0);
        return TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var span) && span > TimeSpan.Zero ? span : TimeSpan.Zero;
    }

    /// <summary>"1:05": whole hours, however many, and minutes.</summary>
    public static string Clock(Route route)
    {
        var span = Duration(route);
        return $"{(int)span.TotalHours}:{span.Minutes:D2}";
    }

    /// <summary>"1 hour 05 min", or "45 min" under an hour.</summary>
    public static string Spoken(Route route)
    {
        var data = DATA.Required;
        var span = Duration(route);
        var hours = (int)span.TotalHours;
        var minute = data.LangValue("Minute");
        return hours <= 0
            ? $"{span.Minutes:D2} {minute}"
            : $"{Pluralizer.Pluralize(hours, Forms("Hour")).Trim()} {span.Minutes:D2} {minute}";
    }

    /// <summary>"999 m", or "1.00 km" from a thousand metres on.</summary>
    public static string Length(Route route)
    {
        var data = DATA.Required;
        var metres = Math.Max(route.distance, 0);
        return metres < 1000
            ? $"{metres} {data.LangValue("M")}"
            : $"{Numbers.Decimal(metres / 1000.0, 2)} {data.LangValue("KM")}";
    }

    public static string Points(Route route) => Pluralizer.Pluralize(route.PointsCount, Forms("PreviewInsidePoints")).Trim();

    /// <summary>"2/5": the stages done of all.</summary>
    public static string Score(Route route) => $"{route.Progress}/{route.stages.Count}";

    private static string[] Forms(string key)
    {
        var data = DATA.Required;
        return [data.LangValue(key + "_1"), data.LangValue(key + "_2"), data.LangValue(key + "_3")];
    }
}
