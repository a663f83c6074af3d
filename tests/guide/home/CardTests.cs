/*
 * Fills the venue, coin and achievement cards from hand-made data and reads back the texts, taps
 * and analytics lines that result. Each test opens its own MainSceneFixture, adds venues and
 * achievement groups to its data, and then calls Show, which puts the card in a running loop
 * before FillCard is called. Cards find their data by id, and a group belongs to a venue through
 * the venue's name, so "City Museum" has to be spelt alike in both.
 */
using Orvenda.Engine.UI;
using static Orvenda.Guide.Tests.Home.MainSceneFixture;

namespace Orvenda.Guide.Tests.Home;

public sealed class CardTests
{
    /// <summary>
    /// Shared by all the tests and raised before use, so no two routes, stages, achievements or
    /// steps made here have the same id.
    /// </summary>
    private static int s_ids = 100;

    /// <summary>
    /// Achievements and routes are added up: 2 of 3 and 1 of 2 give "3/5". When all are done the
    /// tag says "Done", and with nothing to count it is hidden, which the test reads as null.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, null)]
    [InlineData(3, 2, 2, 1, "3/5")]
    [InlineData(1, 1, 0, 0, "Done")]
    public void A_venue_card_counts_its_achievements_and_routes_together(int achievements, int done, int routes, int completed, string? tag)
    {
        using var scene = new MainSceneFixture();
        var museum = Venue(1, "City Museum", "museum");
        museum.LoadedData.RouteList.routes.AddRange(Enumerable.Range(0, routes).Select(i => Route(i < completed)));
        if (achievements > 0)
            scene.Data.AchievementList.Achievements.Add(new AchievementGroup("City Museum", [.. Enumerable.Range(0, achievements).Select(i => Achievement($"Goal {i}", i < done))]));
        scene.Data.LocationsData.Add(museum);

        var card = Show<LocationCard>(scene, LocationCardLayout.Build());
        card.FillCard(1);
        scene.Loop.Step();

        Assert.Equal(tag, card.ProgressTag!.Rect.IsShown ? Texts(card.ProgressTag.Owner).Single() : null);
        // The tag's text is one of the card's texts, so it is taken out before the rest are
        // compared.
        Assert.Equal(["City Museum", "Museum", "All about City Museum."], Texts(card.Owner).Where(text => text != tag));
    }

    [Fact]
    public void A_card_filled_again_still_reports_one_tap_and_one_without_a_tap_area_fills_all_the_same()
    {
        using var scene = new MainSceneFixture();
        scene.Data.LocationsData.Add(Venue(1, "City Museum", "museum"));
        var card = Show<LocationCard>(scene, LocationCardLayout.Build());
        List<int> taps = [];
        card.OnClick.AddListener(venue => taps.Add(venue.ID));

        // Filled twice on purpose: a listener added at each fill would report the venue as 1, 1
        // for a single tap.
        card.FillCard(1);
        card.FillCard(1);
        scene.Tap(card.Owner);

        Assert.Equal([1], taps);
        var coin = Show<CoinCard>(scene, CoinCardLayout.Build());
        coin.FillCard(new Partner { name = "Bakery" });
        Assert.Null(coin.Button);
        Assert.Contains("Bakery", Texts(coin.Owner));
    }

    [Fact]
    public void A_venue_shows_every_achievement_even_two_of_one_title_and_finds_them_by_name_in_any_case()
    {
        using var scene = new MainSceneFixture();
        scene.Data.LocationsData.Add(Venue(1, "City Museum", "museum"));
        scene.Data.AchievementList.Achievements.Add(new AchievementGroup("City Museum",
            [Achievement("Night owl", false), Achievement("Night owl", true), Achievement("Early bird", false)]));

        var card = Show<LocationCardAchievement>(scene, AchievementCardLayout.Venue());
        card.FillCard(1);
        // The achievements arrive over several frames, so a single step would not show them all.
        scene.Settle();

        Assert.Equal(3, card.AchievementsCount);
        Assert.Equal(["Night owl", "Night owl", "Early bird"], Texts(card.Owner).Where(text => text is "Night owl" or "Early bird"));
        // The filter returns how many match, here both owls despite the capitals, and hides the
        // others.
        Assert.Equal(2, card.FilterAchievementsByName("NIGHT"));
        Assert.Equal(["Night owl", "Night owl"], Texts(card.Owner).Where(text => text is "Night owl" or "Early bird"));
    }

    [Fact]
    public void A_venue_card_destroyed_while_its_achievements_arrive_adds_no_more()
    {
        using var scene = new MainSceneFixture();
        scene.Data.LocationsData.Add(Venue(1, "City Museum", "museum"));
        scene.Data.AchievementList.Achievements.Add(new AchievementGroup("City Museum",
            [.. Enumerable.Range(0, 10).Select(i => Achievement($"Goal {i}", false))]));
        var card = Show<LocationCardAchievement>(scene, AchievementCardLayout.Venue());
        card.FillCard(1);
        scene.Loop.Step();
        // Taken before the card is destroyed, so that its children can still be counted
        // afterwards.
        var list = (UiObject)card.Achievement.Parent;

        card.Owner.Destroy();
        scene.Settle();

        // One step had time for one or two of the ten goals; a higher count would mean that
        // filling went on after the destruction.
        Assert.InRange(list.Children.Count, 1, 2);
        Assert.DoesNotContain(scene.Loop.TakeUnhandled(), _ => true);
    }

    [Fact]
    public void An_achievement_opens_on_its_steps_with_its_whole_description_and_says_so_to_the_analytics()
    {
        using var scene = new MainSceneFixture();
        var text = "Visit every hall of the museum after dark and find the four hidden owls that watch over the old clocks";
        var owl = Achievement("Night owl", false, text);
        // This step repeats the first one's title, and the opened card is expected to list a
        // single child for the two.
        owl.achievements.Add(new SubAchievement { id = ++s_ids, title = owl.achievements[0].title, cost = 5 });
        scene.Data.AchievementList.Achievements.Add(new AchievementGroup("City Museum", [owl, Achievement("Plain", false, steps: 0)]));
        scene.Data.AllSubAchievements.AddRange(owl.achievements);

        var card = Show<AchievementCard>(scene, AchievementCardLayout.Build(Palette.Card));
        card.FillCard(owl.id);
        scene.Settle();
        // Closed, the card cuts the description at the end of a word, here after 59 characters,
        // and adds three dots.
        Assert.Equal("Visit every hall of the museum after dark and find the four...", Markup.Strip(card.DescriptionText!.Text.Text));
        Assert.False(card.SubAchievement.Container.IsActive);

        card.OnClick.AddListener(card.ToggleState);
        scene.Tap(card.Owner);
        Assert.Equal(text, Markup.Strip(card.DescriptionText.Text.Text));
        Assert.Single(card.SubAchievement.Parent.Children);
        Assert.Contains("Analytics: click_achievement", scene.Device.Lines);

        scene.Tap(card.CollapseButton!.Owner);
        Assert.Contains("Analytics: click_close_achievement", scene.Device.Lines);
        Assert.False(card.SubAchievement.Container.IsActive);

        var plain = Show<AchievementCard>(scene, AchievementCardLayout.Build(Palette.Card));
        plain.FillCard(scene.Data.AchievementList.Achievements[0].achievements[1].id);
        scene.Loop.Step();
        // An achievement without steps has nothing to open, so it shows no tag and no arrow and
        // its button is off.
        Assert.Equal((false, false, false), (plain.ProgressTag!.IsActive, plain.ExpandIndicator!.IsActive, plain.Button!.Button.Interactable));
    }

    /// <summary>Puts a card on the screen, in a column as wide as the home screen's.</summary>
    private static T Show<T>(MainSceneFixture scene, UiObject card) where T : Component
    {
        // The step after adding lets the card run a frame on the screen before the test fills it.
        // Each call adds another screen, so a test may show several cards.
        var column = Ui.Column(Ui.Padded(16, card));
        scene.Loop.Add(new UiObject("Screen").With(new ScreenCanvas()).With(new Image { Color = Palette.Paper }).Holding(column));
        scene.Loop.Step();
        return card.Get<T>();
    }

    /// <summary>
    /// The state is set on both the stage and its only task, so the two agree.
    /// </summary>
    private static Route Route(bool completed) => new()
    {
        id = ++s_ids,
        stages = [new Stage { id = ++s_ids, status = completed ? StageState.Completed : StageState.In_progress, tasks = [new Task { Completed = completed }] }],
    };

    /// <summary>
    /// The achievement has no done flag set here; the flag goes on each of its steps, and zero
    /// steps leave the list empty.
    /// </summary>
    private static Achievement Achievement(string title, bool done, string description = "", int steps = 1) => new()
    {
        id = ++s_ids,
        title = title,
        description = description,
        achievements = [.. Enumerable.Range(0, steps).Select(i => new SubAchievement { id = ++s_ids, title = $"{title} step {i}", done = done, cost = 10 })],
    };
}
