using Orvenda.Engine.Tracking;
using static Orvenda.Guide.Ui;
using POI;

namespace Orvenda.Guide;

/// <summary>
/// The route scene: the AR scene's rig, venue and managers, the outdoor maps and walking route, and the route's screens
/// over the camera.
/// </summary>
public static class ARPathScene
{
    /// <summary>The scene on the app's rig.</summary>
    public static IEnumerable<SceneObject> Build() => Build(CORE.Required.XROrigin);

    /// <summary>The scene on a rig that outlives it.</summary>
    public static IEnumerable<SceneObject> Build(XROrigin rig)
    {
        var built = ARSceneBuilder.Build(SceneType.AR_Path, rig);
        var arExit = RouteExitLayout.Build();
        var gpsExit = RouteExitLayout.Build();
        var hints = ARHintsLayout.Build(out ARPathHints hintsPanel);
        var gps = RouteGPSLayout.Build(gpsExit.Get<ExitPanel>(), hintsPanel);
        var ar = RouteARLayout.Build(arExit.Get<ExitPanel>(), hintsPanel);

        // The score stands in the top bar of either mode, beside the exit button: the other end holds up to three buttons.
        var score = Layers(ScoreLayout.Build().Aligned(Align.Start, Align.Start)
            .Margins(new Insets(Space.L + Space.Touch + Space.S, Space.L, Space.L, Space.L))).Named("Score bar");

        // Later layouts stand over earlier ones: the two modes and the score, their hint video, the stage panel, the quiz
        // over it, the tutorial and the onboarding before it, the focus message, the chat, the pop-ups of a completed
        // sub-achievement and achievement, then the dialogs.
        var screens = new UiObject("Screens")
            .With(new ScreenCanvas())
            .Holding(gps, ar, score, MeshAlertLayout.Build(built.Core.Get<PathFinder>()), hints, StageLayout.Build(), QuizLayout.Build(),
                EducationLayout.Build(), OnBoardingLayout.Build(null), ARFoldoutLayout.Build(), BotLayout.Build(), MapRouteAttentonLayout.Build(),
                SubAchievementsLayout.Build(), AchievementsLayout.Build(), gpsExit, arExit)
            .With(new RouteScreens { AR = ar.Get<ARPathSceneScreen>(), GPS = gps.Get<ARPathSceneGPSScreen>() });
        return [.. built.Roots, ARScreensLayout.MapCamera(built), BuiltInPoints.CameraView(), screens];
    }
}
