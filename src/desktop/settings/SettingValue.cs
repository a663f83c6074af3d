/*
 * Holds the text of one setting with the name of its source, and has a method for each kind of
 * value, which checks the text and returns the value or throws a StartException. Nothing is
 * checked until such a method is called, so the caller's choice of method decides what the text
 * may be. Lists split the text and give each item a SettingValue of its own, with the same base
 * folder.
 */
using System.Globalization;
using Orvenda.Engine.Device;
using Orvenda.Guide;

namespace Orvenda.Desktop;

/// <summary>
/// The text of one setting, read as whatever that setting takes. A complaint names the source but never the text.
/// </summary>
/// <param name="baseFolder">What a relative path starts from; by default the current folder.</param>
internal sealed class SettingValue(string text, string source, string? baseFolder = null)
{
    public string Text => text;

    public bool Flag() => text.ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw MustBe("true or false"),
    };

    public int Number(int least, int most) =>
        Digits() is { } number && number >= least && number <= most ? number : throw MustBe($"a number from {least} to {most}");

    /// <summary>
    /// The text is the number behind a member of the enum, not its name.
    /// </summary>
    public CORE.FrameRate FrameRate() =>
        (CORE.FrameRate?)Digits() is { } rate && Enum.IsDefined(rate)
            ? rate
            : throw MustBe($"one of {string.Join(", ", Enum.GetValues<CORE.FrameRate>().Select(known => (int)known))}");

    public string Key() => text.All(letter => letter is > ' ' and <= '~') ? text : throw MustBe("printable ASCII without blanks");

    /// <summary>
    /// The refused characters would end the host or start a user name, path, query or fragment.
    /// Authority leaves out the default port: "example.org:443" gives "example.org", while ":8443"
    /// stays.
    /// </summary>
    public string Host() =>
        !text.AsSpan().ContainsAny(@"/\@?#") && Uri.TryCreate($"https://{text}", UriKind.Absolute, out var address)
            ? address.Authority
            : throw MustBe("a host, such as example.org or example.org:8443");

    /// <summary>
    /// Returns the text as written, not the parsed address, whose escaping would change the braces
    /// of a tile template.
    /// </summary>
    public string Address() =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "https" or "http"
            ? text
            : throw MustBe("a web address");

    /// <summary>A latitude and a longitude in degrees, written with a decimal point and parted by a comma.</summary>
    public GeoFix Position() =>
        text.Split(',') is [var north, var east]
            && double.TryParse(north, NumberStyles.Float, CultureInfo.InvariantCulture, out var latitude) && latitude is >= -90 and <= 90
            && double.TryParse(east, NumberStyles.Float, CultureInfo.InvariantCulture, out var longitude) && longitude is >= -180 and <= 180
            ? new GeoFix(latitude, longitude)
            : throw MustBe("a latitude and a longitude such as 56.2,47.0");

    public string TileTemplate() =>
        text.Contains("{z}") && text.Contains("{x}") && text.Contains("{y}")
            ? Address()
            : throw MustBe("an address with {z}, {x} and {y}");

    /// <summary>
    /// An empty text would otherwise mean the base folder itself. With the base "/srv/a", "b" gives
    /// "/srv/a/b", while "/b" stays as it is.
    /// </summary>
    public string FullPath() =>
        text.Length > 0 && !text.Contains('\0')
            ? Path.GetFullPath(text, baseFolder ?? Environment.CurrentDirectory)
            : throw MustBe("a path");

    public string ExistingFile() => File.Exists(FullPath()) ? FullPath() : throw MustBe("a file that exists");

    public string ExistingFolder() => Directory.Exists(FullPath()) ? FullPath() : throw MustBe("a folder that exists");

    /// <summary>
    /// The order decides what an ambiguous text means: "2" is a webcam even if a file has that
    /// name, which can still be given as "./2".
    /// </summary>
    public CameraChoice Camera() =>
        text == "walk" ? new CameraChoice.Walk()
        : Digits() is { } number ? new CameraChoice.Webcam(number)
        : File.Exists(FullPath()) ? new CameraChoice.VideoFile(FullPath())
        : throw MustBe("\"walk\", the number of a webcam or a video file that exists");

    /// <summary>Items separated by commas.</summary>
    public List<T> List<T>(Func<SettingValue, T> read) =>
    [
        .. text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(item => read(new SettingValue(item, $"Each item of {source}", baseFolder))),
    ];

    /// <summary>
    /// Takes digits alone: a sign, a blank, a separator or a number beyond int.MaxValue gives null,
    /// so a result is never negative.
    /// </summary>
    private int? Digits() => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    private StartException MustBe(string expected) => new($"{source} must be {expected}.");
}
