namespace Orvenda.Guide;

/// <summary>The category and progress tags, which every card of a venue shows the same way.</summary>
public static class VenueTags
{
    /// <summary>The venue's type, in the type's colour; hidden for a venue without one.</summary>
    public static void ShowCategory(SimpleTag? tag, LocationItem venue)
    {
        if (tag is null)
            return;
        tag.IsActive = venue.Type is { name.Length: > 0 };
        if (venue.Type is not { name.Length: > 0 } type)
            return;
        var colour = Utility.GetCurrentCategoryColor(type);
        tag.UpdateTag(type.name);
        // Some category colours are light; the words take a deeper shade of them to stay readable on the pale tag.
        tag.ElemetsColor = Color.Lerp(colour, Palette.Ink, 0.3f);
        tag.ImageColor = colour.WithAlpha(0.16f);
    }

    /// <summary>
    /// The achievements of the venue's group and its routes, done out of all; hidden when the venue has neither.
    /// </summary>
    public static void ShowProgress(ProgressTag? tag, LocationItem venue)
    {
        if (tag is null)
            return;
        var (done, total) = Progress(venue);
        tag.IsActive = total > 0;
        if (total > 0)
            tag.SetProgress(done == total, done, total);
    }

    /// <summary>
    /// The achievements and routes done, and all of them. The routes are counted by the catalogue, which knows them before
    /// the venue is downloaded and after it is deleted, so the count stays the same through both; the loaded list
    /// counts only when it holds more.
    /// </summary>
    public static (int Done, int Total) Progress(LocationItem venue)
    {
        var group = DATA.Ref?.GetAchievementGroupByName(venue.MainData.Name);
        var routes = venue.LoadedData.RouteList.routes;
        var achievements = group?.achievements.Count ?? 0;
        var total = achievements + Math.Max(venue.Summary.totalRoutes, routes.Count);
        var done = (achievements > 0 ? group!.DoneCount : 0) + routes.Count(route => route.IsCompleted);
        return (done, total);
    }

    /// <summary>The achievements of a group alone, done out of all; hidden without a group.</summary>
    public static void ShowAchievementProgress(ProgressTag? tag, AchievementGroup? group)
    {
        if (tag is null)
            return;
        tag.IsActive = group is not null;
        if (group is not { achievements.Count: > 0 })
            return;
        tag.SetProgress(group.DoneCount == group.achievements.Count, group.DoneCount, group.achievements.Count);
    }
}
