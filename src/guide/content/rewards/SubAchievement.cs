namespace Orvenda.Guide;

/// <summary>One step of an achievement, done by scanning a marker or tapping a world item.</summary>
public sealed class SubAchievement
{
    public string title = "";
    public string description = "";
    public int id = -1;
    public bool done;
    public int cost;
    public LinkSubachiveType linkType = LinkSubachiveType.none;
    public int worldItem = -1;
    public int imageTarget = -1;
    public string icon = "";
    public string iconSecond = "";
    public bool isAnimated;
    public string animationName = "";
}
