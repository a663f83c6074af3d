using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Orvenda.Backend;

/// <summary>The start of a session: an ISO 8601 date, or days from today and a time, as in "+2 14:30".</summary>
internal static partial class SessionTime
{
    public static bool IsValid(string text) =>
        Relative.IsMatch(text) || JsonElement.Parse(JsonValue.Create(text).ToJsonString()).TryGetDateTime(out _);

    /// <summary>The ISO 8601 form. A relative time gets no offset, so the app reads it as local.</summary>
    public static string Resolve(string text, DateTime today)
    {
        if (Relative.Match(text) is not { Success: true, Groups: var parts })
            return text;
        var day = today.AddDays(int.Parse(parts["days"].Value, CultureInfo.InvariantCulture));
        return (day + TimeSpan.Parse(parts["time"].Value, CultureInfo.InvariantCulture)).ToString("s");
    }

    [GeneratedRegex(@"^(?<days>[+-][0-9]{1,4}) (?<time>([01]?[0-9]|2[0-3]):[0-5][0-9])\z")]
    private static partial Regex Relative { get; }
}
