/*
 * Works out the user's totals from the loaded data at each showing and writes them into four text
 * elements, using ProfileScreen for the quiz score and for the digits of the current language.
 */
namespace Orvenda.Guide;

/// <summary>What the user has earned: completed sub-achievements and achievements, points, coins and answered quizzes.</summary>
public sealed class AwardsScreen : AddictiveView<AwardsScreen>
{
    public required TextElement SubAchievements { get; init; }

    public required TextElement Achievements { get; init; }

    public required TextElement Points { get; init; }

    public required TextElement Coins { get; init; }

    public override void Show()
    {
        base.Show();
        var data = DATA.Required;
        var (count, points) = data.GetComplitedSubachievements();
        // An achievement counts once its Progress equals its number of sub-achievements: 3 of 3
        // counts, 2 of 3 does not. The Count > 0 test keeps an empty one, at 0 of 0, from counting
        // as complete.
        var achievements = data.AchievementList.Achievements.SelectMany(group => group.achievements)
            .Count(achievement => achievement.achievements.Count > 0 && achievement.Progress == achievement.achievements.Count);
        var coins = data.CoinStats.Stats.Sum(stat => stat.takenCoins);
        SubAchievements.SetTextForce(ProfileScreen.Digits(count));
        Achievements.SetTextForce(ProfileScreen.Digits(achievements));
        // Quiz awards are added to the sub-achievement points, or 0 when there is no ProfileScreen
        // instance.
        Points.SetTextForce(ProfileScreen.Digits(points + (ProfileScreen.Ref?.QuizScore ?? 0)));
        Coins.SetTextForce(ProfileScreen.Digits(coins));
    }
}
