namespace Orvenda.Guide;

/// <summary>The one component that lives as long as the app, on an object that outlives every scene.</summary>
public sealed partial class CORE(GuideSettings settings) : ReferenceBehaviour<CORE>
{
    /// <summary>Frames a second.</summary>
    public enum FrameRate
    {
        FPS24 = 24,
        FPS30 = 30,
        FPS60 = 60,
        FPS90 = 90,
        FPS120 = 120,
        FPSBOOST = 121,
    }

    public GuideSettings Settings { get; } = settings;

    public FrameRate FPS_Android => Settings.FrameRate;

    public bool IsProduction => Settings.IsProduction;

    public bool UsePartPath => Settings.UsePartPath;

    public List<int> IgnoreList => Settings.IgnoreList;
}
