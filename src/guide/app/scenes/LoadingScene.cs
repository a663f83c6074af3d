namespace Orvenda.Guide;

/// <summary>The first scene: the splash and everything the start may ask of the user before the home screen.</summary>
public static class LoadingScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var splash = LoadingLayout.Build();
        var minimum = VersionLayout.Build(skipable: false);
        var latest = VersionLayout.Build(skipable: true);
        var failure = StartFailureLayout.Build();
        var deviceNotice = SamsungLayout.Build();

        // The splash is drawn first, alone; the screens that the start may ask with come up over it behind its first frames.
        var screens = new UiObject("Screens").With(new ScreenCanvas()).Holding(splash);
        var asked = new UiObject("Asked screens")
            .With(new ScreenCanvas { SortOrder = 1 })
            .Holding(LanguageSelectLayout.Build(), deviceNotice, minimum, latest, TermsLayout.Build(), failure)
            .Inactive();

        var controllers = new SceneObject("Start")
            .With(new AudioInitializer())
            .With(new PermissionController())
            .With(new LoadingController
            {
                LoadingScreen = splash.Get<LoadingScreen>(),
                MinVersion = minimum.Get<VersionScreen>(),
                LastVersion = latest.Get<VersionScreen>(),
                Failure = failure.Get<StartFailureNotice>(),
                DeviceNotice = deviceNotice.Get<SamsungScreen>(),
                AskedScreens = asked,
            });

        return [controllers, screens, asked];
    }
}
