/*
 * Turns version text into three numbers, with warnings in DebugLog for text that does not fit. The
 * text stays in version, which is null when the numbers were given directly.
 */
namespace Orvenda.Guide;

/// <summary>A version of a venue's content, "X.Y.Z". A text that cannot be read gives 0.0.0.</summary>
public sealed class Version3(int major = 0, int minor = 0, int patch = 0)
{
    public readonly string? version;
    public readonly int major = major;
    public readonly int minor = minor;
    public readonly int patch = patch;

    public Version3(string? version) : this()
    {
        this.version = version;
        if (string.IsNullOrEmpty(version))
        {
            DebugLog.Warning("Version string is null or empty, defaulting to 0.0.0");
            return;
        }

        var parts = Array.ConvertAll(version.Split('.'), Version2.Read);
        if (parts.Length != 3)
            DebugLog.Warning($"Invalid version format: {version}, expected X.Y.Z");

        if (parts is [{ } first, { } second, { } third, ..])
            (major, minor, patch) = (first, second, third);
        else if (parts.Length >= 3)
            DebugLog.Warning($"Failed to parse version: {version}, defaulting to 0.0.0");
    }
}
