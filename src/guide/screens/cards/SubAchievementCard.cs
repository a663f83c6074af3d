namespace Orvenda.Guide;

/// <summary>A step of an achievement inside its card: a dot joined to the row above, its icon, title and points.</summary>
public sealed class SubAchievementCard : Card
{
    private const int ShortTitle = 22;

    public Signal<SubAchievement> OnClick { get; } = new();

    public ProgressTag? ProgressTag { get; init; }

    public required ImageElement DoneImage { get; init; }

    /// <summary>The line that joins the row to the one above.</summary>
    public required ImageElement DoneLineImage { get; init; }

    public ColorComponent DoneColor { get; init; } = Palette.Done;

    public ColorComponent ProgressColor { get; init; } = Palette.Line;

    public bool IsFirst { get; set; }

    public SubAchievement? Data => DATA.Ref?.GetSubAchievementByID(ID);

    public override string Name => Data?.title ?? "";

    public override void FillMainData()
    {
        if (Data is not { } sub)
            return;
        TitleText?.SetTextForce(SafeArea.TrimString(sub.title, ShortTitle));
        Photo?.URL = sub.icon;
    }

    public override void FillAddictionData()
    {
        if (Data is not { } sub)
            return;
        ProgressTag?.IsActive = sub.cost > 0 && !sub.done;
        ProgressTag?.SetProgress(sub.done, sub.cost);
        DoneImage.SetColorForce(sub.done ? DoneColor : ProgressColor);
        DoneLineImage.SetColorForce(sub.done ? DoneColor : ProgressColor);
        DoneLineImage.IsActive = !IsFirst;
    }

    public override void HandleClick()
    {
        if (Data is { } sub)
            OnClick.Invoke(sub);
    }
}
