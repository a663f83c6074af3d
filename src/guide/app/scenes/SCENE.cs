namespace Orvenda.Guide;

/// <summary>
/// The only way the app changes scenes. Before a switch it clears what must not outlive a scene; after it, it lets
/// go of what nothing holds any more.
/// </summary>
public static class SCENE
{
    public static readonly IReadOnlyDictionary<SceneType, string> SCENES = new Dictionary<SceneType, string>
    {
        [SceneType.Loading] = "Loading",
        [SceneType.Entering] = "Entering",
        [SceneType.Main] = "Main",
        [SceneType.AR] = "AR",
        [SceneType.AR_Path] = "AR Path",
    };

    /// <summary>Switches now; the engine completes the switch at the end of the frame.</summary>
    public static void LoadScene(SceneType sceneType) => LoadSceneAsync(sceneType).Forget();

    /// <summary>Completes once the new scene is up and what the old one held has been let go.</summary>
    public static async Awaitable LoadSceneAsync(SceneType sceneType)
    {
        try
        {
            ClearReferences();
            ClearPreview(sceneType);
            if (CORE.Ref?.ARCamera is { } camera)
                camera.Owner.IsActive = true;
            await FrameLoop.Current.Scenes.LoadAsync(SCENES[sceneType], () => SceneList.Build(sceneType));
            // The old scene is let go in the background, so that the new one's first frames are not held up by it.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception);
        }
    }

    public static bool IsActiveScene(SceneType type) => FrameLoop.Current.Scenes.ActiveName == SCENES[type];

    /// <summary>Whether either AR scene is open.</summary>
    public static bool InAR => IsActiveScene(SceneType.AR) || IsActiveScene(SceneType.AR_Path);

    /// <summary>The scene's torch, target, path, walking route and guidance go; so do the session, last sound and beacons.</summary>
    public static void ClearReferences()
    {
        FlashlightController.Ref?.ToggleFlashlight(false);
        PathFinder.Ref?.ClearTarget();
        PathVisualizer.Ref?.Clear();
        if (MapRoute.Ref is { } walkingRoute)
        {
            walkingRoute.Clear();
            walkingRoute.Skipped = false;
        }
        WayScreen.Ref?.Сlear();
        var core = CORE.Required;
        core.ARSession.Reset();
        core.LastSound = "";
        BeaconBridge.AlreadyFounded = [];
    }

    /// <summary>The login scene starts with nothing selected; every other scene keeps the selection.</summary>
    public static void ClearPreview(SceneType sceneType)
    {
        if (sceneType != SceneType.Entering || DATA.Ref is not { } data)
            return;
        data.SelectedLocation = new LocationItem();
        data.SelectedRoute = new Route();
    }
}
