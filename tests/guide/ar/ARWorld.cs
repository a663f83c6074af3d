using Orvenda.Core;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.Tracking;

namespace Orvenda.Guide.Tests.AR;

/// <summary>The AR scene of a test venue, on a manual clock, with a camera whose frame is not the venue's.</summary>
internal sealed class ARWorld : IDisposable
{
    public ARWorld(Action<LocationItem, DATA>? adjust = null, SceneType scene = SceneType.AR, ICameraSource? camera = null)
    {
        try
        {
            Data = Loop.Add(new SceneObject("Data") { OutlivesScene = true }).Add(new DATA());
            Venue = TestVenue.Make();
            adjust?.Invoke(Venue, Data);
            Data.SelectedLocation = Venue;
            var rig = Loop.Add(new XROrigin(camera ?? Camera) { OutlivesScene = true });
            Loop.Run(ARSceneBuilder.LoadAsync(scene, rig));
            Scene = FindScene();
            Loop.Until(() => ARImageManager.I?.Markers.Count == Venue.LoadedData.CalibrationImages.elements.Count);
            ARRig.Ref!.Origin.Camera.CullingMask = new LayerMask(ARRig.Ref.Origin.Camera.CullingMask.Bits & ~(1 << RoomCamera.RoomLayer));

            // Ten items a frame, each followed by a short pause.
            Loop.Pass(0.5);
            Recenter.IsReady = true;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public TestDevice Device { get; } = new();

    public TestLoop Loop => Device.Loop;

    public StillCamera Camera { get; } = new();

    public FakeScreens Screens { get; } = new();

    public DATA Data { get; }

    public LocationItem Venue { get; }

    public SceneObject Scene { get; }

    public ARRecenter Recenter => ARRecenter.I!;

    public PathFinder Finder => PathFinder.Ref!;

    public WorldItemManager Items => WorldItemManager.Ref!;

    public FloorManager Floors => FloorManager.Ref!;

    public SceneObject CameraObject => ARRig.Ref!.Camera;

    public WorldItemObject Item(int id) => Items.GetItem(id) ?? throw new InvalidOperationException($"No item {id}.");

    /// <summary>The place of an item of the venue, as the venue's model has it, in the world as it is lined up now.</summary>
    public Vector3 InWorld(Vector3 inBuilding) => ARRecenter.I!.Building!.TransformPoint(inBuilding);

    /// <summary>Puts the camera at a place of the venue, as far as the venue is lined up.</summary>
    public void StandAt(Vector3 inBuilding)
    {
        var origin = ARRig.Ref!.Origin;
        Camera.Pose = new Pose(origin.InverseTransformPoint(InWorld(inBuilding)), Quaternion.Identity);
        Loop.Step(2);
    }

    /// <summary>Has the tracker report a marker at a pose in the world, and lets the venue line up with it.</summary>
    public void Scan(string name, Pose pose, int frames = 3)
    {
        // The tracker reports the marker in every frame while it is in view, as it does after the session's reset.
        for (var i = 0; i < frames; i++)
        {
            Recenter.Track(new TrackedMarker(name, pose, new Vector2(0.9f, 1.2f), TrackingState.Tracking));
            Loop.Step();
        }
    }

    /// <summary>Scans a marker where the venue says it is, so the venue stays as it is lined up.</summary>
    public void ScanInPlace(int markerId)
    {
        var record = Venue.LoadedData.CalibrationImages.elements.Find(image => image.id == markerId)!;
        var building = Recenter.Building!;
        var rotation = building.Rotation * Rotations.Euler(record.localEulerAngles);
        if (record.typePosition == PositionType.Vertical)
            rotation *= Rotations.Euler(90, 0, 0);
        Scan(record.name, new Pose(building.TransformPoint(record.localPosition), rotation));
    }

    public void Dispose()
    {
        Screens.Dispose();
        Device.Dispose();
    }

    private SceneObject FindScene() => Loop.Loop.Scenes.Roots.First(root => root.Name.EndsWith("Core", StringComparison.Ordinal));
}
