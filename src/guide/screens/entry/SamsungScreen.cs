using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>
/// A one-off notice for devices of one maker, whose camera can be switched off in the device's own settings: close it
/// to see it again at the next start, or skip it for good.
/// </summary>
public sealed class SamsungScreen : ViewComponent
{
    /// <summary>The preference that says, with 1, that the notice is not to show again.</summary>
    public const string SkippedKey = "SamsungSkipped";

    /// <summary>The maker whose devices the notice is for, as a device names its maker.</summary>
    public const string Maker = "samsung";

    /// <summary>True once the notice has been answered, or when it was skipped for good before.</summary>
    public bool Skipped { get; private set; }

    public required ButtonElement Close { get; init; }

    public required ButtonElement Skip { get; init; }

    /// <summary>Whether a device of this make, as it reports it, is one that the notice is for.</summary>
    public static bool IsFor(string deviceMake) => deviceMake.Contains(Maker, StringComparison.OrdinalIgnoreCase);

    /// <summary>Stores whether the notice is skipped for good, and ends it either way.</summary>
    public void SkipScreen(bool skipped)
    {
        Platform.Preferences.SetInt(SkippedKey, skipped ? 1 : 0);
        Skipped = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(Close.OnClick, () => SkipScreen(false));
        Listen(Skip.OnClick, () => SkipScreen(true));
        if (!Platform.Preferences.HasKey(SkippedKey))
            Platform.Preferences.SetInt(SkippedKey, 0);
        Skipped = Platform.Preferences.GetInt(SkippedKey, 0) == 1;
    }
}
