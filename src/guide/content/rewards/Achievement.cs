namespace Orvenda.Guide;

/// <summary>A goal made of several sub-achievements.</summary>
public sealed class Achievement
{
    public string title = "";
    public string description = "";
    public int id = -1;

    /// <summary>The percentage that the backend reports.</summary>
    public float progress;

    public bool isOnce = true;
    public string icon = "";
    public bool isAnimated;
    public string animationName = "";
    public List<SubAchievement> achievements = [];

    /// <summary>The number of sub-achievements done.</summary>
    public int Progress => achievements.Count(sub => sub.done);

    public bool Done => achievements.Count > 0 && Progress == achievements.Count;

    public int DoneCost => achievements.Where(sub => sub.done).Sum(sub => sub.cost);

    public int Cost => achievements.Sum(sub => sub.cost);
}
