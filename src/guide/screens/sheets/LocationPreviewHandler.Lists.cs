/*
 * Turns the selected venue into the sheet's counts, cards and progress bars. ShowPreview calls
 * Clear and later UpdateButtons, which calls FillAddictionData; a download, an update or a delete
 * comes in through UpdateButtons alone. FillAddictionData keeps the routes and the achievement
 * group in fields, then starts one card fill per list, both under the same token. Clicks on the
 * cards lead on to the route sheet or, for a sub-achievement, to the item sheet.
 */
namespace Orvenda.Guide;

// The counts, the route and achievement lists and their progress. Each opening, download and delete fills them anew; the
// fill that starts stops those before it, and one that was stopped leaves the lists to its successor.
public sealed partial class LocationPreviewHandler
{
    private readonly List<RouteCard> _routes = [];
    private readonly List<AchievementCard> _achievements = [];
    /// <summary>
    /// A copy of the venue's routes, so a fill that is still adding cards does not see later
    /// changes to the venue's own list.
    /// </summary>
    private List<Route> _routeList = [];
    /// <summary>
    /// Stays non-null: a venue without a group gets an empty one, so the fills can read its count
    /// without a check.
    /// </summary>
    private AchievementGroup _group = new();

    /// <summary>The route cards of the last fill, in the order of the routes.</summary>
    public IReadOnlyList<RouteCard> RouteCards => _routes;

    public IReadOnlyList<AchievementCard> AchievementCards => _achievements;

    public required SpawnObject Route { get; init; }

    public required ImageElement RouteProgressImage { get; init; }

    public required ProgressTag ProgressTagRoute { get; init; }

    public required SpawnObject Achievement { get; init; }

    public required ImageElement AchievementProgressImage { get; init; }

    public required ProgressTag ProgressTagAchievement { get; init; }

    /// <summary>
    /// Needs the venue to be selected already, since LocationData falls back to a blank venue. The
    /// token is renewed before anything is drawn, and both list fills share it, so the next renewal
    /// stops the two together.
    /// </summary>
    public override void FillAddictionData()
    {
        var venue = LocationData;
        var token = _fill.Renew();
        _group = DATA.Required.GetAchievementGroupByName(venue.MainData.Name) ?? new AchievementGroup();
        FillInsidePanels(venue);
        _routeList = [.. venue.LoadedData.RouteList.routes];
        FillRoutes(token).Forget();
        FillAchievements(token).Forget();
        // Both fills run up to their first await before this line, so FillProgress has the last
        // word on ProgressTag: an empty group turns the tag off in FillAchievements, and it comes
        // back here if the venue's total is above 0.
        FillProgress(_group);
    }

    /// <summary>Opens the route sheet on a route of this venue.</summary>
    public void HandleRouteClick(Route data)
    {
        DATA.Required.SelectedRoute = data;
        RoutePreviewHandler.Ref?.ShowPreview(data);
    }

    public void HandleSubClick(SubAchievement data) => ObjectPreviewHandler.Ref?.ShowPreview(data);

    /// <summary>
    /// Runs at the start of an opening, before the new venue is drawn. Hiding the sheet stops the
    /// fills but leaves the cards, which stay until this call.
    /// </summary>
    private void Clear()
    {
        SliderHandler?.Clear();
        Utility.ClearList(_routes);
        Utility.ClearParent(Route.Parent);
        Utility.ClearList(_achievements);
        Utility.ClearParent(Achievement.Parent);
    }

    /// <summary>
    /// Paths are routes and achievements added up: 3 routes and 2 achievements count as 5. The
    /// first argument of Show is an index into Facts, so these calls must keep the order of that
    /// list.
    /// </summary>
    private void FillInsidePanels(LocationItem venue)
    {
        var data = DATA.Required;
        Show(0, WaysText, venue.Summary.totalRoutes + _group.achievements.Count, "PreviewInsidePaths");
        Show(1, ObjectsText, venue.Summary.totalWorldItems, "PreviewInsideObjects");
        Show(2, SubLocationText, venue.SublocationsCount, "PreviewInsideSub", data.LangValue("PreviewInsideSub"));

        // "0 paths" tells the visitor nothing, so a fact with nothing to count gives its place to the others.
        void Show(int fact, TextElement text, int count, string key, string addition = "")
        {
            // The check allows a layout with fewer than three fact cards; the text is written in
            // either case, even on a hidden card.
            if (fact < Facts.Count)
                Facts[fact].IsActive = count > 0;
            text.SetTextForce(Pluralizer.Pluralize(count, [data.LangValue(key + "_1"), data.LangValue(key + "_2"), data.LangValue(key + "_3")], addition).Trim());
        }
    }

    private async Awaitable FillRoutes(CancellationToken token)
    {
        if (_routeList.Count == 0)
        {
            Route.Container.IsActive = false;
            Scroll.ResetContent();
            return;
        }

        Utility.ClearList(_routes);
        Utility.ClearParent(Route.Parent);
        Route.Container.IsActive = true;
        FillRoutesProgress();
        // The scroll content is reset once after the whole list and not per card, and only if Run
        // returns true.
        if (await ListFill.Run(_routeList, AddRouteCard, Delay, token, "route"))
            Scroll.ResetContent();
    }

    private void AddRouteCard(Route route)
    {
        var card = Route.Make<RouteCard>(route.title);
        _routes.Add(card);
        card.FillCard(route);
        card.OnClick.AddListener(HandleRouteClick);
    }

    private async Awaitable FillAchievements(CancellationToken token)
    {
        var achievements = _group.achievements;
        if (achievements.Count == 0)
        {
            Achievement.Container.IsActive = false;
            ProgressTag.IsActive = false;
            Scroll.ResetContent();
            return;
        }

        Utility.ClearList(_achievements);
        Utility.ClearParent(Achievement.Parent);
        Achievement.Container.IsActive = true;
        ProgressTag.IsActive = true;
        if (await ListFill.Run(achievements, AddAchievementCard, Delay, token, "achievements"))
            Scroll.ResetContent();
    }

    private void AddAchievementCard(Achievement achievement)
    {
        var card = Achievement.Make<AchievementCard>(achievement.title);
        _achievements.Add(card);
        // The listener holds on to its own card, so a click toggles just that one; the scroll
        // content is reset after the card has changed.
        card.OnClick.AddListener(clicked =>
        {
            card.ToggleState(clicked);
            Scroll.ResetContent();
        });
        card.OnClickSubAchievement.AddListener(HandleSubClick);
        card.FillCard(achievement.id);
    }

    private void FillRoutesProgress()
    {
        var venue = LocationData;
        var (total, done) = (venue.RoutesCount, venue.RoutesDoneCount);
        // The cast comes before the division, which would otherwise drop the fraction: 3 of 4
        // gives 0.75. A total of 0 gives an empty bar instead of dividing by zero.
        RouteProgressImage.Fill = total > 0 ? (float)done / total : 0;
        ProgressTagRoute.SetProgress(done == total, done, total);
    }

    private void FillProgress(AchievementGroup group)
    {
        var size = group.achievements.Count;
        var achieved = group.DoneCount;
        // Math.Max keeps the divisor at 1 or more, so an empty group gives 0 / 1, an empty bar.
        AchievementProgressImage.Fill = (float)achieved / Math.Max(size, 1);
        ProgressTagAchievement.SetProgress(group.Done, achieved, size);
        // The same count as the venue's card on home, so the two agree before a download, after it and after a delete.
        var (done, total) = VenueTags.Progress(LocationData);
        ProgressTag.IsActive = total > 0;
        ProgressTag.SetProgress(done == total, done, total);
    }
}
