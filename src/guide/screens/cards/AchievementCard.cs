namespace Orvenda.Guide;

/// <summary>
/// An achievement: its icon, title, description and points, which opens to list its sub-achievements when it has any.
/// </summary>
public sealed class AchievementCard : Card
{
    private const int ShortDescription = 64;

    private readonly ListFill _fill = new();
    private readonly Dictionary<string, SubAchievementCard> _subAchievements = [];
    private bool _isExpanded;
    private string _shortDescription = "";
    private string _fullDescription = "";

    public Signal<Achievement> OnClick { get; } = new();

    public Signal<SubAchievement> OnClickSubAchievement { get; } = new();

    public ProgressTag? ProgressTag { get; init; }

    /// <summary>Makes the sub-achievement rows; its container is the part of the card that opens.</summary>
    public required SpawnObject SubAchievement { get; init; }

    /// <summary>Closes the opened card.</summary>
    public ButtonElement? CollapseButton { get; init; }

    /// <summary>The sign that the card opens, shown only when it has something to show.</summary>
    public SceneObject? ExpandIndicator { get; init; }

    /// <summary>Milliseconds between two rows.</summary>
    public int Delay { get; init; } = 125;

    public bool IsExpanded => _isExpanded;

    public Achievement? Data => DATA.Ref?.GetAchievementByID(ID);

    public override string Name => Data?.title ?? "";

    public override void FillMainData()
    {
        if (Data is not { } achievement)
            return;
        TitleText?.SetTextForce(achievement.title);
        _fullDescription = achievement.description;
        _shortDescription = SafeArea.TrimString(achievement.description, ShortDescription);
        ShowDescription();
        Photo?.URL = achievement.icon;
    }

    public override void FillAddictionData()
    {
        if (Data is not { } achievement)
            return;
        var opens = achievement.achievements.Count > 0;
        ProgressTag?.IsActive = opens;
        if (opens)
            ProgressTag?.SetProgress(achievement.Done, achievement.DoneCost, achievement.Cost);

        var token = _fill.Renew();
        ExpandIndicator?.IsActive = opens;
        Button?.Button.Interactable = opens;
        FillSubAchievements(achievement, token).Forget();
    }

    public override void HandleClick()
    {
        if (Data is { } achievement)
            OnClick.Invoke(achievement);
    }

    /// <summary>Opens a closed card and closes an open one.</summary>
    public void ToggleState(Achievement achievement)
    {
        _isExpanded = !_isExpanded;
        ShowDescription();
        SubAchievement.Container.IsActive = _isExpanded;
        // The open card shows its collapse button instead.
        ExpandIndicator?.IsActive = !_isExpanded;
        SafeArea.ResetContent(Rect);
        AnaliticWrapper.instance?.LogEvent(_isExpanded ? "click_achievement" : "click_close_achievement",
            ("achieveTitle", achievement.title), ("achieveId", achievement.id));
    }

    public void HandleSubClick(SubAchievement subAchievement)
    {
        OnClickSubAchievement.Invoke(subAchievement);
        var achievement = DATA.Ref?.GetAchievementBySubAchieve(subAchievement);
        AnaliticWrapper.instance?.LogEvent("click_subachievement_navigate",
            ("achieveTitle", achievement?.title), ("achieveId", achievement?.id),
            ("subachieveTitle", subAchievement.title), ("subachieveId", subAchievement.id),
            ("imageTargetId", subAchievement.imageTarget), ("Type", "toImage"));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (CollapseButton is not null)
            Listen(CollapseButton.OnClick, HandleClick);
    }

    protected override void OnDestroy() => _fill.Renew();

    private void ShowDescription() => DescriptionText?.SetTextForce(_isExpanded ? _fullDescription : _shortDescription);

    private async Awaitable FillSubAchievements(Achievement achievement, CancellationToken token)
    {
        var first = true;
        await ListFill.Run(achievement.achievements, sub =>
        {
            // Rows are told apart by title: a second one with the same title adds nothing that the first lacks.
            if (_subAchievements.ContainsKey(sub.title))
                return;
            var row = SubAchievement.Make<SubAchievementCard>(sub.title);
            row.IsFirst = first;
            row.OnClick.AddListener(HandleSubClick);
            row.FillCard(sub.id);
            _subAchievements[sub.title] = row;
            first = false;
            SafeArea.ResetContent(Rect);
        }, Delay, token, "subachievement");
        if (!token.IsCancellationRequested)
            SafeArea.ResetContent(Rect);
    }
}
