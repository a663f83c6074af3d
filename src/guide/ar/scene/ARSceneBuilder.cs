using Orvenda.Engine.Navigation;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.Tracking;

namespace Orvenda.Guide;

/// <summary>
/// Puts together either AR scene: the rig, the virtual venue, the managers and controller, and every template. The
/// screens over the camera are not part of it; they join through <see cref="ARScreens"/>.
/// </summary>
public static class ARSceneBuilder
{
    /// <summary>Loads an AR scene on the app's rig, with the screens that a caller builds for it.</summary>
    public static Awaitable LoadAsync(SceneType scene, Func<ARScene, IEnumerable<SceneObject>>? screens = null) =>
        LoadAsync(scene, CORE.Required.XROrigin, screens);

    /// <summary>Loads an AR scene on a given rig, which outlives the scene.</summary>
    public static Awaitable LoadAsync(SceneType scene, XROrigin rig, Func<ARScene, IEnumerable<SceneObject>>? screens = null) =>
        FrameLoop.Current.Scenes.LoadAsync(SCENE.SCENES[scene], () =>
        {
            var built = Build(scene, rig);
            return [.. built.Roots, .. screens?.Invoke(built) ?? []];
        });

    /// <summary>The objects of an AR scene on the app's rig, for the scene list.</summary>
    public static ARScene Build(SceneType scene) => Build(scene, CORE.Required.XROrigin);

    /// <summary>
    /// The objects of an AR scene (AR or AR_Path) on a rig that outlives it. The rig is not among the roots; the
    /// scene holds its session for as long as it is open.
    /// </summary>
    public static ARScene Build(SceneType scene, XROrigin origin)
    {
        // The AR camera sees the room and what stands in it; the floors, their photos and the map dots are for the maps.
        origin.Camera.CullingMask = ~LayerMask.Of(FloorManager.FloorLayer, FloorManager.PhotoLayer, WorldItemTemplates.MapLayer);
        origin.Camera.NearClip = 0.05f;

        var building = new SceneObject("Building");
        var environment = new SceneObject("Environment").Holding(building);
        var fallback = new SceneObject("Unplaced");
        building.Holding(fallback);

        var user = new SceneObject("User").With(new FollowCamera())
            .Holding(new SceneObject("Dot").With(new MeshRenderer(Mesh.Lathe(new(0, 0.02f), new(0.3f, 0.02f)), new Material { Color = Palette.Accent })))
            .OnLayer(WorldItemTemplates.MapLayer);

        var mascotObject = Mascot();
        var (paths, drawing) = PathDrawing(origin.Camera.Owner);
        var indicator = SceneTemplates.Indicator(out _);
        var gpsMarkers = new SceneObject("GPS Markers");

        var floors = new FloorManager { Parent = building, LoadPicture = LoadPicture };
        var core = new SceneObject($"{SCENE.SCENES[scene]} Core")
            .With(new ARRig(origin))
            .With(new ARRecenter { Environment = environment, Building = building, Indicator = indicator, IndicatorInternal = null })
            .With(new ARImageManager { SafeParent = fallback, Marker = SceneTemplates.Marker })
            .With(floors)
            .With(new PathFinder { UserObject = user })
            .With(new WorldItemManager
            {
                FloorManager = floors,
                SaveParent = fallback,
                RefPrefab = () => new SceneObject(),
                CoinSpawnObject = SceneTemplates.Coin,
                WorldItemPrefabs = WorldItemTemplates.All(),
            })
            .With(drawing)
            .With(new MarkerManager { Marker = SceneTemplates.GPSMarker, Parent = gpsMarkers })
            .With(new GPSController())
            .With(new FlashlightController())
            .With(new BeaconBridge())
            .With(new ARSessionLease(origin.Session));
        core.Add(scene == SceneType.AR_Path ? new ARPathSceneController() : (Component)new ARSceneController());

        return new ARScene([core, environment, user, mascotObject, paths, indicator, gpsMarkers], core, origin, environment, building, user);
    }

    private static SceneObject Mascot()
    {
        var holder = new SceneObject("Mascot");
        var agent = holder.Add(new NavMeshAgent());
        var mascot = holder.Add(new PathModel { Agent = agent });
        var (model, animator) = SceneTemplates.Mascot();
        mascot.UseModel(model, animator);
        return holder;
    }

    private static (SceneObject Object, PathVisualizer Drawing) PathDrawing(SceneObject camera)
    {
        var styles = SceneTemplates.ArrowStyles();
        var inView = new LineRenderer { Width = 0.6f, Lift = 0.03f, Alignment = LineAlignment.Flat, TileLength = 0.8f, ScrollSpeed = 0.6f };
        var onMap = new LineRenderer { Width = 0.6f, Lift = 0.1f, Alignment = LineAlignment.Flat, TileLength = 1 };
        var end = SceneTemplates.EndMarker();
        var drawing = new PathVisualizer
        {
            Camera = camera,
            LineRendererAR = inView,
            LineRendererMap = onMap,
            LineTextures = styles,
            EndModel = end,
            LoadPicture = LoadPicture,
        };
        var hint = TurnHint.Chevron();
        var lines = new SceneObject("Path").Holding(
            new SceneObject("In view").With(inView),
            new SceneObject("On map").With(onMap).OnLayer(WorldItemTemplates.MapLayer),
            end,
            hint).With(new TurnHint { Arrow = hint });
        return (lines, drawing);
    }

    private static async Task<Texture2D?> LoadPicture(string address, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        return await Engine.Device.Platform.Images.Load(address);
    }
}
