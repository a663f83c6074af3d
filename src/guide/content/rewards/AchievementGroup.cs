/*
 * Works out its done count and done state from the achievements at every read, so nothing needs
 * updating when one is completed.
 */
namespace Orvenda.Guide;

/// <summary>The achievements of one venue, under the venue's name.</summary>
public sealed class AchievementGroup()
{
    public string name = "";
    public List<Achievement> achievements = [];

    /// <summary>
    /// Null arguments become an empty name and an empty list, so the properties below can count
    /// without a check.
    /// </summary>
    public AchievementGroup(string? name, List<Achievement>? achievements) : this() =>
        (this.name, this.achievements) = (name ?? "", achievements ?? []);

    public int DoneCount => achievements.Count(achievement => achievement.Done);

    /// <summary>
    /// A group without achievements counts as done, since TrueForAll holds for an empty list.
    /// </summary>
    public bool Done => achievements.TrueForAll(achievement => achievement.Done);
}
