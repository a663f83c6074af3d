/*
 * Checks how the tab bar and named actions switch between the home, achievements and profile
 * screens. Both tests open the Main scene through MainSceneFixture and listen to
 * UEvent.OnPreviewToggle, which reports false when home is left and true when it returns. The
 * listeners are removed again at the end of their use.
 */
using static Orvenda.Guide.Tests.Home.MainSceneFixture;

namespace Orvenda.Guide.Tests.Home;

public sealed class ScreenControllerTests
{
    [Fact]
    public void The_tabs_switch_the_screens_and_home_always_comes_back_on_all_venues()
    {
        using var scene = new MainSceneFixture();
        scene.Open(Venue(1, "City Museum", "museum"));
        var (home, tabs) = (scene.Home, Find(scene.Home.Owner.Parent!, "Tab bar").Get<TabBar>().Tabs);
        List<bool> toggles = [];
        UEvent.OnPreviewToggle.AddListener(toggles.Add);
        // Leaves home on its downloads tab, so that the later return has to reset it to all
        // venues.
        scene.Tap(home.Filter.Buttons[2].Owner);

        scene.Tap(tabs[2].Owner);
        Assert.Equal((false, true, false, true), (home.IsVisible, ProfileScreen.Required.IsVisible, tabs[0].State, tabs[2].State));

        scene.Tap(tabs[1].Owner);
        Assert.Equal((false, false, true, true),
            (home.IsVisible, ProfileScreen.Required.IsVisible, AchievementScreen.Required.IsVisible, tabs[1].State));

        scene.Tap(tabs[2].Owner);
        Assert.Equal((true, false), (ProfileScreen.Required.IsVisible, AchievementScreen.Required.IsVisible));
        scene.Tap(tabs[1].Owner);

        UEvent.InvokeAction("Login");
        Assert.Equal((false, true), (home.IsVisible, AchievementScreen.Required.IsVisible));

        scene.Tap(tabs[0].Owner);
        Assert.Equal((true, false, false), (home.IsVisible, ProfileScreen.Required.IsVisible, AchievementScreen.Required.IsVisible));
        Assert.Equal(("Locations", true), (home.CurrentCategory, home.Filter.Buttons[0].State));
        // One entry for each of the five taps on the tab bar: four to profile or achievements,
        // then one to home. The chip and the "Login" action add none.
        Assert.Equal([false, false, false, false, true], toggles);
        UEvent.OnPreviewToggle.RemoveListener(toggles.Add);
    }

    [Fact]
    public void The_switch_listens_once_however_often_it_is_enabled_and_reopens_the_venue_in_use()
    {
        using var scene = new MainSceneFixture();
        var museum = Venue(1, "City Museum", "museum");
        // Must be set before Open, so that the scene finds a venue in use when it starts and opens
        // its sheet.
        scene.Data.SelectedLocation = museum;
        scene.Open(museum);
        var controller = scene.Loop.Loop.Scenes.Roots.Single(root => root.Name == "Screen controller").Get<ScreenController>();
        Assert.True(LocationPreviewHandler.Required.IsVisible);

        // Switching off and on would leave a second subscription if the first were not dropped.
        // The two actions below would then be counted four times instead of twice.
        controller.Enabled = false;
        controller.Enabled = true;
        var toggles = 0;
        void Count(bool _) => toggles++;
        UEvent.OnPreviewToggle.AddListener(Count);
        UEvent.InvokeAction("ShowProfile");
        UEvent.InvokeAction("ShowHome");
        UEvent.OnPreviewToggle.RemoveListener(Count);

        Assert.Equal(2, toggles);
        Assert.True(scene.Home.IsVisible);
    }
}
