namespace Orvenda.Guide;

/// <summary>The home screen with its sheets, the profile and the achievements, over the tab bar.</summary>
public static class MainScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var home = HomeLayout.Build();
        var tabs = TabBarLayout.Build();

        var screens = new UiObject("Screens")
            .With(new ScreenCanvas())
            .With(new Image { Color = Palette.Paper })
            .Holding(home, tabs);

        var controller = new SceneObject("Screen controller")
            .With(new ScreenController { Home = home.Get<HomeScreen>(), Tabs = tabs.Get<TabBar>() });

        return [controller, screens];
    }
}
