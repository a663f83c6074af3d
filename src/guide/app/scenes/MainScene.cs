namespace Orvenda.Guide;

/// <summary>The home screen with its sheets, the profile and the achievements, over the tab bar.</summary>
public static class MainScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var pointsInView = new SceneObject("Points in view");
        var home = HomeLayout.Build(pointsInView);
        var profile = ProfileLayout.Build().Padding(new Insets(0, 0, 0, TabBarLayout.Height));
        var achievements = AchievementLayout.Build().Padding(new Insets(0, 0, 0, TabBarLayout.Height));
        var tabs = TabBarLayout.Build();

        // Later layouts stand over earlier ones: the tab screens and the tab bar, then their sub-screens, the sheets, the
        // chat that the venue sheet opens, and the pop-ups on top.
        var screens = new UiObject("Screens")
            .With(new ScreenCanvas())
            .With(new Image { Color = Palette.Paper })
            .Holding([
                home,
                BotButtonLayout.Build(isMenu: true, lift: TabBarLayout.Height),
                profile,
                achievements,
                tabs,
                AvatarsLayout.Build(),
                CoinsLayout.Build(),
                LoadedLayout.Build(),
                AwardsLayout.Build(),
                ArrowsLayout.Build(),
                UserDataLayout.Build(),
                LanguageLayout.Build(),
                TermsLayout.Build(),
                ExitLayout.Build(),
                .. PreviewSheets.Build(),
                BotLayout.Build(),
                SubAchievementsLayout.Build(),
                AchievementsLayout.Build()]);

        // In camera mode the camera shows through the screens' paper as well as the home screen's.
        home.Get<HomeScreen>().Backdrops.Add(screens.Get<Image>());

        var profileScreen = profile.Get<ProfileScreen>();
        var achievementScreen = achievements.Get<AchievementScreen>();
        var controller = new SceneObject("Screen controller").With(new ScreenController
        {
            Home = home.Get<HomeScreen>(),
            Tabs = tabs.Get<TabBar>(),
            Profile = (profileScreen.Show, profileScreen.Hide),
            Achievements = (achievementScreen.Show, achievementScreen.Hide),
        });

        return [controller, pointsInView, screens];
    }
}
