/*
 * Holds the achievement groups in one record, empty until filled.
 */
namespace Orvenda.Guide;

public sealed class AchievementGroupList
{
    public List<AchievementGroup> Achievements = [];
}
