namespace Orvenda.Guide;

/// <summary>The pop-up of a completed sub-achievement: its award and how far its achievement has come.</summary>
public sealed class SubAchievementsScreen : ViewComponent<SubAchievementsScreen>
{
    private bool _isAchievementDone;
    private Achievement? _achievement;

    public required ButtonElement CloseButton { get; init; }

    public required ButtonElement ContinueButton { get; init; }

    public required TextElement AchievementText { get; init; }

    public required TextElement SubAchievementText { get; init; }

    public required TextElement SimpleTag { get; init; }

    /// <summary>The bar whose fill shows the achievement's progress.</summary>
    public required Image ProgressElement { get; init; }

    public required TextElement Progress { get; init; }

    /// <summary>The bar with its count, hidden for a sub-achievement of no known achievement.</summary>
    public required UiObject ProgressRow { get; init; }

    /// <summary>Shows a completion; the loader has already marked the sub-achievement done, so the progress counts it.</summary>
    public void OnComplete(SubAchievement subachievement)
    {
        Show();
        _achievement = DATA.Required.GetAchievementBySubAchieve(subachievement);
        AchievementText.SetTextForce(_achievement?.title ?? "");
        AchievementText.IsActive = _achievement is not null;
        SubAchievementText.SetTextForce(subachievement.title);
        SimpleTag.SetTextForce($"+ {subachievement.cost} {DATA.Required.LangValue("XP")}");

        var (done, total) = (_achievement?.Progress ?? 0, _achievement?.achievements.Count ?? 0);
        Progress.SetTextForce($"{done}/{total}");
        ProgressElement.FillAmount = total == 0 ? 0 : (float)done / total;
        ProgressRow.IsActive = total > 0;
        _isAchievementDone = total > 0 && done == total;
    }

    /// <summary>Closing announces a finished achievement, so that its own pop-up follows this one.</summary>
    public override void Hide()
    {
        base.Hide();
        if (!_isAchievementDone || _achievement is null)
            return;
        _isAchievementDone = false;
        UEvent.InvokeAchievementCompleted(_achievement);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(CloseButton.OnClick, Hide);
        Listen(ContinueButton.OnClick, Hide);
        Listen(UEvent.SubAchievementCompleted, OnComplete);
    }
}
