using Orvenda.Engine.Media;
using Orvenda.Engine.Tracking;

namespace Orvenda.Guide;

/// <summary>What each scene is made of. A scene is built afresh whenever it is loaded.</summary>
public static class SceneList
{
    public static IEnumerable<SceneObject> Build(SceneType scene) => scene switch
    {
        SceneType.Loading => LoadingScene.Build(),
        SceneType.Entering => EnteringScene.Build(),
        SceneType.Main => MainScene.Build(),
        SceneType.AR => ARVisit(),
        SceneType.AR_Path => ARPathScene.Build(),
        _ => throw new NotSupportedException($"The scene {SCENE.SCENES[scene]} is not part of this build."),
    };

    /// <summary>The free AR visit of the selected venue, on the app's rig and its camera source.</summary>
    private static IEnumerable<SceneObject> ARVisit()
    {
        var scene = ARSceneBuilder.Build(SceneType.AR);
        return [.. scene.Roots, .. ARScreensLayout.Build(scene)];
    }

    /// <summary>
    /// The object that outlives every scene: the core with its AR rig and sound, the data store and the analytics.
    /// </summary>
    public static SceneObject CoreObject(GuideSettings settings)
    {
        var rig = new XROrigin(settings.CameraSource);
        var core = new SceneObject("Core") { OutlivesScene = true }.Holding(rig);
        var audio = core.Add(new AudioSource());
        return core
            .With(new CORE(settings, rig, audio))
            .With(new DATA())
            .With(new AnaliticWrapper());
    }
}
