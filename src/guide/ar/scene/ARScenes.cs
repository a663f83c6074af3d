namespace Orvenda.Guide;

/// <summary>The names of the two AR scenes.</summary>
public static class ARScenes
{
    public const string AR = "AR";
    public const string ARPath = "AR Path";

    public static string Active => FrameLoop.Current.Scenes.ActiveName;

    public static bool InAR => Active is AR or ARPath;
}
