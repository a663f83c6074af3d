namespace Orvenda.Guide;

/// <summary>The scenes of the app, in the order a first start meets them.</summary>
public enum SceneType
{
    Loading = 0,
    Entering = 1,
    Main = 2,
    AR = 3,
    AR_Path = 4,
}
