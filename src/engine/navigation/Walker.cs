namespace Orvenda.Engine.Navigation;

/// <summary>The measures, in metres, of the person that walkable surfaces are made for.</summary>
public static class Walker
{
    /// <summary>How far paths keep from walls and edges.</summary>
    public const float Radius = 0.25f;

    /// <summary>The greatest difference in height that is a step and not a drop.</summary>
    public const float StepHeight = 0.35f;

    /// <summary>A surface this far above another can be walked under.</summary>
    public const float Headroom = 1.5f;

    /// <summary>The greatest rise to a metre of run: 60 degrees.</summary>
    public const float SteepestSlope = 1.74f;

    /// <summary>Gaps in a floor up to this width are flaws of the mesh, and are closed.</summary>
    public const float WidestCrack = 0.024f;
}
