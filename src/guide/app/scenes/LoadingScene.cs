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

        var screens = new UiObject("Screens")
            .With(new ScreenCanvas())
            .Holding(splash, LanguageSelectLayout.Build(), minimum, latest, TermsLayout.Build(), failure);

        var controllers = new SceneObject("Start")
            .With(new AudioInitializer())
            .With(new PermissionController())
            .With(new LoadingController
            {
                LoadingScreen = splash.Get<LoadingScreen>(),
                MinVersion = minimum.Get<VersionScreen>(),
                LastVersion = latest.Get<VersionScreen>(),
                Failure = failure.Get<StartFailureNotice>(),
            });

        return [controllers, screens];
    }
}
