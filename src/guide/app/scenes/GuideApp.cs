namespace Orvenda.Guide;

/// <summary>Where the guide begins: the Loading scene with the core object, whose start runs the rest.</summary>
public static class GuideApp
{
    /// <summary>Loads the first scene at the end of the frame; the core starts the app in the frame after.</summary>
    public static Awaitable Start(GuideSettings settings) =>
        FrameLoop.Current.Scenes.LoadAsync(SCENE.SCENES[SceneType.Loading],
            () => [SceneList.CoreObject(settings), .. LoadingScene.Build()]);
}
