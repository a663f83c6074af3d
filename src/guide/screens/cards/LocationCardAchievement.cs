namespace Orvenda.Guide;

/// <summary>A venue in the achievements tab: its name, category and progress, and one card per achievement of its group.</summary>
public sealed class LocationCardAchievement : VenueCard
{
    private readonly ListFill _fill = new();

    // By id: two achievements may share a title, and each gets its card.
    private readonly Dictionary<int, AchievementCard> _achievements = [];

    public Signal<Achievement> OnClickAchievement { get; } = new();

    public Signal<SubAchievement> OnClickSubAchievement { get; } = new();

    public SimpleTag? SimpleTag { get; init; }

    public ProgressTag? ProgressTag { get; init; }

    /// <summary>Milliseconds between two achievement cards.</summary>
    public int Delay { get; init; } = 125;

    /// <summary>Makes the achievement cards.</summary>
    public required SpawnObject Achievement { get; init; }

    public int AchievementsCount => _achievements.Count;

    public override void FillMainData()
    {
        if (Data is not { } venue)
            return;
        TitleText?.SetTextForce(venue.MainData.Name);
        VenueTags.ShowCategory(SimpleTag, venue);
    }

    public override void FillAddictionData()
    {
        if (Data is not { } venue)
            return;
        var group = DATA.Ref?.GetAchievementGroupByName(venue.MainData.Name);
        VenueTags.ShowAchievementProgress(ProgressTag, group);
        FillAchievements(group, _fill.Renew()).Forget();
    }

    /// <summary>Shows the achievement cards whose title holds the query, in any case, and says how many show.</summary>
    public int FilterAchievementsByName(string querry)
    {
        var query = querry.ToLowerInvariant();
        var shown = 0;
        foreach (var card in _achievements.Values)
        {
            card.IsActive = card.Name.ToLowerInvariant().Contains(query);
            shown += card.IsActive ? 1 : 0;
        }
        return shown;
    }

    protected override void OnDestroy() => _fill.Renew();

    private async Awaitable FillAchievements(AchievementGroup? group, CancellationToken token)
    {
        if (group is not { achievements.Count: > 0 })
        {
            Achievement.Container.IsActive = false;
            SafeArea.ResetContent(Rect);
            return;
        }

        Achievement.Container.IsActive = true;
        var done = await ListFill.Run(group.achievements, achievement =>
        {
            var card = Achievement.Make<AchievementCard>(achievement.title);
            card.OnClick.AddListener(clicked =>
            {
                card.ToggleState(clicked);
                OnClickAchievement.Invoke(clicked);
            });
            // Taps on its rows go to whoever listens to this card, now or later.
            card.OnClickSubAchievement.AddListener(OnClickSubAchievement.Invoke);
            card.FillCard(achievement.id);
            _achievements[achievement.id] = card;
        }, Delay, token, "achievements");
        if (done)
            SafeArea.ResetContent(Rect);
    }
}
