/*
 * Opens on the event of a completed achievement, writes its title and award, and stays until the
 * continue button hides it.
 */
namespace Orvenda.Guide;

/// <summary>The pop-up of a finished achievement, with its whole award.</summary>
public sealed class AchievementsScreen : ViewComponent<AchievementsScreen>
{
    public required ButtonElement ContinueButton { get; init; }

    public required TextElement AchievementText { get; init; }

    public required TextElement SimpleTag { get; init; }

    public void OnComplete(Achievement achievement)
    {
        Show();
        AchievementText.SetTextForce(achievement.title);
        // A cost of 50 gives "+ 50 " and then the text LangValue returns for XP.
        SimpleTag.SetTextForce($"+ {achievement.Cost} {DATA.Required.LangValue("XP")}");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(ContinueButton.OnClick, Hide);
        Listen(UEvent.AchievementCompleted, OnComplete);
    }
}
