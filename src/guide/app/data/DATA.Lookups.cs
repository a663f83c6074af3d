/*
 * Answers lookups by scanning the store's lists afresh on each call, and totals what the user has
 * completed. Items and routes are sought in SelectedLocation alone, so the same id can give
 * another result once the selection changes. Sub-achievements are found in the flat
 * AllSubAchievements, but their parents by walking the groups of AchievementList; the two lists
 * are set separately and must hold the same data for these lookups to agree.
 */
namespace Orvenda.Guide;

// Every lookup takes the first match, and gives nothing or -1 when there is none.
public sealed partial class DATA
{
    /// <summary>
    /// Evaluated lazily, so each walk reads the AchievementList of that moment.
    /// </summary>
    private IEnumerable<Achievement> AllAchievements => AchievementList.Achievements.SelectMany(group => group.achievements);

    /// <summary>A world item of the selected venue.</summary>
    public ItemObject? GetItem(int id) => SelectedLocation?.WorldItems.Find(item => item.id == id);

    /// <summary>A route of the selected venue.</summary>
    public Route? GetRoute(int id) => SelectedLocation?.LoadedData.RouteList.routes.Find(route => route.id == id);

    public LocationItem? GetLocationById(int id) => LocationsData.Find(venue => venue.ID == id);

    /// <summary>
    /// The match is exact, including letter case. While no beacon list is loaded, the result is
    /// null.
    /// </summary>
    public BLEData? GetBLEDataByUUID(string uuid) => BLEDataList?.elements.Find(beacon => beacon.teaser == uuid);

    public int GetSubAchievementIdByItemID(int itemID) => AllSubAchievements.Find(sub => sub.worldItem == itemID)?.id ?? -1;

    /// <summary>The id of the sub-achievement that a marker completes.</summary>
    public int GetAchieveIdByImageId(int imageID) => AllSubAchievements.Find(sub => sub.imageTarget == imageID)?.id ?? -1;

    public SubAchievement? GetSubAchievementByID(int id) => AllSubAchievements.Find(sub => sub.id == id);

    /// <summary>
    /// Matches by id, not by reference, so another instance of the same sub-achievement finds its
    /// parent. A null argument gives null without logging an error.
    /// </summary>
    public Achievement? GetAchievementBySubAchieve(SubAchievement? subAchievement) =>
        subAchievement is { id: var id }
            ? FindAchievement(parent => parent.achievements.Exists(sub => sub.id == id), $"SubAchievement with id {id} not found")
            : null;

    public Achievement? GetAchievementByID(int id) =>
        FindAchievement(achievement => achievement.id == id, $"Achievement with id {id} not found");

    public AchievementGroup? GetAchievementGroupByName(string name) =>
        AchievementList.Achievements.Find(group => group.name == name);

    /// <summary>
    /// An unknown group gives -1, an empty one 0.
    /// </summary>
    public int GetAchievementCount(string name) => GetAchievementGroupByName(name)?.achievements.Count ?? -1;

    public int GetDoneAchievementCount(List<Achievement>? achievements) =>
        achievements?.Count(achievement => achievement.progress == 100) ?? 0;

    /// <summary>How many sub-achievements are completed (spelt "complited" here and below), and their points.</summary>
    public (int Count, int Points) GetComplitedSubachievements()
    {
        var (count, points) = (0, 0);
        foreach (var group in AchievementList.Achievements)
        {
            // These restart for each group, so the log shows running sums within it: achievements
            // of (2, 30) and (1, 10) log 2/30, then 3/40, and 3 and 40 join the overall totals.
            var (groupCount, groupPoints) = (0, 0);
            foreach (var achievement in group.achievements.Where(achievement => achievement.achievements.Count > 0))
            {
                groupCount += achievement.Progress;
                groupPoints += achievement.DoneCost;
                DebugLog.Error($"Data {group.name}/{achievement.title}/{groupCount}/{groupPoints}");
            }
            count += groupCount;
            points += groupPoints;
        }
        return Total(count, points);
    }

    /// <summary>Completed routes earn nothing of their own.</summary>
    public (int Count, int Points) GetComplitedRoutes() => Total(0, 0);

    private static (int, int) Total(int count, int points)
    {
        DebugLog.Error($"Data {count}/{points}");
        return (count, points);
    }

    /// <summary>
    /// Unlike the other lookups, a miss here is logged as an error before null is returned.
    /// </summary>
    private Achievement? FindAchievement(Func<Achievement, bool> match, string otherwise)
    {
        var found = AllAchievements.FirstOrDefault(match);
        if (found is null)
            DebugLog.Error(otherwise);
        return found;
    }
}
