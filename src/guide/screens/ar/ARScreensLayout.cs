using Orvenda.Engine.Rendering;
using POI;

namespace Orvenda.Guide;

/// <summary>
/// Everything over the camera in the free AR scene, on one screen canvas, and the top-down camera over the venue model
/// that the mini-maps show.
/// </summary>
public static class ARScreensLayout
{
    /// <summary>The side of the picture that the top-down camera draws, in pixels.</summary>
    public const int MapPixels = 512;

    public static IEnumerable<SceneObject> Build(ARScene scene)
    {
        var maps = MapCamera(scene);
        var controller = scene.Core.Get<ARSceneController>();

        var hints = ARHintsLayout.Build(out ARHints hintsPanel);
        var menuRoot = MenuLayout.Build(out var menu, null);
        var scanRoot = ARMarkerScanLayout.Build(out var scan, out var beacon, out var hintsDefault, out var hintsBeacon);
        var display = ARSceneLayout.Build(out var parts, hintsPanel, menu, scan, hintsDefault, hintsBeacon);
        menu.ARMiniMap = parts.MiniMap;

        // Later ones stand over earlier ones; the pop-ups of a completed sub-achievement and achievement over all.
        var screens = new UiObject("AR screens")
            .With(new ScreenCanvas())
            .Holding(
                display,
                MeshAlertLayout.Build(scene.Core.Get<PathFinder>()),
                NavigateToLayout.Build(),
                WayLayout.Build(parts.MiniMap),
                scanRoot,
                beacon,
                parts.ExitPanel,
                hints,
                menuRoot,
                ObjectPreviewLayout.Build(),
                BotLayout.Build(),
                PreviewNoticeLayout.Build(),
                OnBoardingLayout.Build(controller),
                ARFoldoutLayout.Build(),
                MapRouteAttentonLayout.Build(),
                SubAchievementsLayout.Build(),
                AchievementsLayout.Build());
        return [maps, BuiltInPoints.CameraView(), screens];
    }

    /// <summary>
    /// The visitor's dot on the plan: accent in a white ring, large enough to find at any zoom. A thin ink edge, within the
    /// mark's old size so the path still leaves it where it did, holds the ring apart from a floor of any colour, so that
    /// on a floor of the accent's own blue the dot does not read as a hole.
    /// </summary>
    private static SceneObject YouAreHere() =>
        new SceneObject("You are here")
            .Holding(
                new SceneObject("Edge").With(new MeshRenderer(Mesh.Lathe(new(0, 0.1f), new(1.1f, 0.1f)), new Material { Color = Palette.Ink })),
                new SceneObject("Ring").With(new MeshRenderer(Mesh.Lathe(new(0, 0.2f), new(0.9f, 0.2f)), new Material { Color = Palette.White })),
                new SceneObject("Dot").With(new MeshRenderer(Mesh.Lathe(new(0, 0.3f), new(0.6f, 0.3f)), new Material { Color = Palette.Accent })))
            .OnLayer(WorldItemTemplates.MapLayer);

    /// <summary>The path drawing's map line as the plan shows it: gold, as the path is everywhere on a map, with a dot at its end.</summary>
    private static void PathOnMap(LineRenderer line)
    {
        line.Color = Palette.Gold;
        var end = new SceneObject("Path end")
            .With(new MeshRenderer(Mesh.Lathe(new(0, 0.15f), new(1, 0.15f)), new Material { Color = Palette.Gold }))
            .OnLayer(WorldItemTemplates.MapLayer)
            .Inactive();
        line.Owner.AddChild(end);
        line.Owner.Add(new MapPathLine { Line = line, End = end });
    }

    /// <summary>
    /// The top-down camera that the indoor mini-maps of either AR scene show, with the map handlers. The camera hangs in
    /// the venue model's frame, so the plan turns and moves as the venue is lined up, over the visitor, so that the start
    /// view is centred on them.
    /// </summary>
    public static SceneObject MapCamera(ARScene scene)
    {
        var camera = new Camera
        {
            IsOrthographic = true,
            OrthographicSize = IndoorMapMotion.DefaultZoom,
            NearClip = 0.1f,
            FarClip = 200,
            CullingMask = LayerMask.Of(FloorManager.FloorLayer, FloorManager.PhotoLayer, WorldItemTemplates.MapLayer),
            ClearColor = Palette.Ink,
            TargetTexture = new RenderTexture(MapPixels, MapPixels) { IsSmooth = true },
        };
        var holder = new SceneObject("Map camera").With(camera);
        holder.LocalPosition = IndoorMapMotion.Home;
        holder.LocalRotation = Rotations.Euler(90, 0, 0);
        scene.Building.AddChild(new SceneObject("Map origin").With(new MapOrigin()).Holding(holder, YouAreHere()));
        if (scene.Core.Find<PathVisualizer>()?.LineRendererMap is { } line)
            PathOnMap(line);
        return new SceneObject("Maps")
            .With(new LocationMapHandler { LocationCamera = camera })
            .With(new MapHandler { LocationCamera = camera })
            .With(new GPSMapHandler())
            .With(new MapRoute());
    }
}
