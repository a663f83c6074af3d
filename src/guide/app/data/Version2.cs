using System.Globalization;

namespace Orvenda.Guide;

/// <summary>A version of the app, "X.Y". A text that cannot be read gives 0.0.</summary>
public sealed class Version2(int major = 0, int minor = 0)
{
    public readonly string? version;
    public readonly int major = major;
    public readonly int minor = minor;

    public Version2(string? version) : this()
    {
        if (string.IsNullOrEmpty(version))
            DebugLog.Warning("Version string is null or empty, defaulting to 0.0");
        this.version = version ?? "";

        var parts = this.version.Split('.');
        if (parts.Length != 2)
            DebugLog.Warning($"Invalid version format: {version}, expected X.Y");

        if (parts.Length >= 2 && Read(parts[0]) is { } first && Read(parts[1]) is { } second)
            (major, minor) = (first, second);
        else
            DebugLog.Warning($"Failed to parse version: {version}, defaulting to 0.0");
    }

    /// <summary>A number that orders versions by major, then minor: 1.12 comes before 2.0.</summary>
    public long Value => ((long)major << 32) + minor;

    public override string ToString() => $"{major}.{minor}";

    internal static int? Read(string part) => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : null;
}
