namespace Orvenda.Guide;

// The check of the app's own version against the backend's configuration.
public sealed partial class DATA
{
    public Version2 CurrentVersionData { get; private set; } = new();

    public Version2 LastVersionData { get; private set; } = new();

    public Version2 MinimalVersionData { get; private set; } = new();

    /// <summary>The app is at least the latest version.</summary>
    public bool ValidVersion { get; private set; }

    public bool LastVersionMismatch { get; private set; }

    public bool MinVersionMismatch { get; private set; }

    /// <summary>Sets the three flags. A version that cannot be read counts as 0.0, so it holds nobody back.</summary>
    public void CheckVersion()
    {
        CurrentVersionData = new Version2(CORE.Required.Settings.AppVersion);
        (LastVersionData, MinimalVersionData) = GetPlatformVersion();
        DebugLog.Info($"Current: {CurrentVersionData}, Last: {LastVersionData}, Minimal: {MinimalVersionData}");

        MinVersionMismatch = CurrentVersionData.Value < MinimalVersionData.Value;
        LastVersionMismatch = CurrentVersionData.Value < LastVersionData.Value;
        ValidVersion = !LastVersionMismatch;
        if (LastVersionMismatch)
            DebugLog.Warning("Current version is outdated. Consider updating to the latest version.");
        else
            DebugLog.Info("Version: OK");
    }

    // The desktop build shares its releases and content with the Android one.
    private (Version2 Latest, Version2 Minimal) GetPlatformVersion() =>
        (new(ConfigurationValue("latestVersionAndroid")), new(ConfigurationValue("minVersionAndroid")));
}
