using Orvenda.Guide.Tests.Walkthrough;

namespace Orvenda.Guide.Tests.Overlay;

/// <summary>
/// The pop-ups of the museum's achievements in the whole app's AR scene, where their steps are done: the entrance poster,
/// recognised in the walk-through camera's pixels, is the last missing step of the explorer's achievement.
/// </summary>
public sealed class RewardTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    private const int EntranceStep = 101;

    [Fact]
    public void Scanning_the_last_poster_of_an_achievement_shows_its_step_then_the_achievement_and_a_second_scan_completes_nothing()
    {
        // The visitor found the posters of the other two floors on an earlier visit.
        using var visit = MuseumVisit.Scan(town, () =>
        {
            foreach (var step in DATA.Required.AllSubAchievements.Where(step => step.id is EntranceStep + 1 or EntranceStep + 2))
                step.done = true;
        });
        var (finger, data) = (visit.Finger, DATA.Required);
        var step = SubAchievementsScreen.Required;
        var whole = AchievementsScreen.Required;

        finger.WaitFor("Continue");
        Assert.True(finger.Sees("Task complete"));
        Assert.True(finger.Sees(data.GetSubAchievementByID(EntranceStep)!.title));
        Assert.True(finger.Sees("3/3"));
        Assert.True(finger.Sees("+ 10 XP"));
        AssertDrawnOverTheCamera(visit, step);
        Assert.False(whole.IsVisible);

        finger.Tap("Continue");
        Assert.True(finger.Sees("Achievement unlocked"));
        Assert.True(finger.Sees("Explorer"));
        Assert.True(finger.Sees("+ 30 XP"));
        AssertDrawnOverTheCamera(visit, whole);
        finger.Tap("Continue");
        Assert.False(step.IsVisible || whole.IsVisible);
        Assert.Equal(1, Count(visit, "Analytics: done_subachievement"));

        // Leaving the app and coming back lets the same poster be taken again at once.
        var scans = Count(visit, "Marker ID: 1");
        visit.Loop.Loop.SetFocus(false);
        visit.Loop.Loop.SetFocus(true);
        visit.Loop.Until(() => Count(visit, "Marker ID: 1") > scans, "the entrance to be scanned again");
        visit.Loop.Step(3);
        Assert.False(step.IsVisible);
        Assert.Equal(1, Count(visit, "Analytics: done_subachievement"));
        Assert.True(finger.Sees("City Museum"));
    }

    /// <summary>The pop-up's scrim and card cover the camera's picture and the display.</summary>
    private static void AssertDrawnOverTheCamera(MuseumVisit visit, Component popup)
    {
        var share = Drawn.ShareOf(visit.Display, popup);
        Assert.True(share > 0.6, $"The pop-up changed {share:P0} of the picture.");
    }

    private static int Count(MuseumVisit visit, string line) => visit.Loop.Lines.Count(each => each.Text == line);
}
