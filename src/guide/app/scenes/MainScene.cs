namespace Orvenda.Guide;

/// <summary>The home screen with its sheets, the profile and the achievements.</summary>
public static class MainScene
{
    public static IEnumerable<SceneObject> Build()
    {
        // Later layouts stand over earlier ones: the tabs, then their sub-screens, the chat, and the pop-ups on top.
        var screens = new UiObject("Screens")
            .With(new ScreenCanvas())
            .With(new Image { Color = Palette.Paper })
            .Holding(
                ProfileLayout.Build(),
                AvatarsLayout.Build(),
                AwardsLayout.Build(),
                ArrowsLayout.Build(),
                UserDataLayout.Build(),
                LanguageLayout.Build(),
                TermsLayout.Build(),
                ExitLayout.Build(),
                BotLayout.Build(),
                SubAchievementsLayout.Build(),
                AchievementsLayout.Build());
        return [screens];
    }
}
