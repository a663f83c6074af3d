using Orvenda.Core;
using Orvenda.Engine.Device;
using Orvenda.Engine.Tracking;
using Orvenda.Guide.Tests.AR;

namespace Orvenda.Guide.Tests.Overlay;

/// <summary>The free AR scene of the three-floor test house with its real screens, in English unless told, used through taps.</summary>
internal sealed class ScreensWorld : IDisposable
{
    public ScreensWorld(Action<LocationItem, DATA>? adjust = null, DateTimeOffset? now = null, string language = "en")
    {
        try
        {
            if (now is { } time)
                Loop.Clock.SetUtcNow(time);
            Data = Loop.Add(new SceneObject("Data") { OutlivesScene = true }).Add(new DATA());
            Platform.Preferences.SetString(DATA.LanguageKey, language);
            Loader.LoadInternalLanguages();
            Venue = TestVenue.Make();
            adjust?.Invoke(Venue, Data);
            Data.SelectedLocation = Venue;
            var rig = Loop.Add(new XROrigin(Camera) { OutlivesScene = true });
            Loop.Run(ARSceneBuilder.LoadAsync(SceneType.AR, rig, ARScreensLayout.Build));
            Loop.Until(() => ARImageManager.I?.Markers.Count == Venue.LoadedData.CalibrationImages.elements.Count);
            Loop.Pass(0.5);
            Finger = new Finger(Loop);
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

    public Finger Finger { get; } = null!;

    public DATA Data { get; }

    public LocationItem Venue { get; }

    public PathFinder Finder => PathFinder.Ref!;

    public WayScreen Panel => WayScreen.Ref!;

    public ARSceneScreen Display => Find<ARSceneScreen>();

    public MenuScreen Menu => Find<MenuScreen>();

    public static T Find<T>() where T : Component =>
        FrameLoop.Current.Scenes.Roots.SelectMany(root => root.FindInChildren<T>()).First();

    /// <summary>Scans a marker where the venue says it is, as the tracker would report it.</summary>
    public void ScanInPlace(int markerId)
    {
        var recenter = ARRecenter.I!;
        var record = Venue.LoadedData.CalibrationImages.elements.Find(image => image.id == markerId)!;
        var building = recenter.Building!;
        var rotation = building.Rotation * Rotations.Euler(record.localEulerAngles);
        if (record.typePosition == PositionType.Vertical)
            rotation *= Rotations.Euler(90, 0, 0);
        recenter.Track(new TrackedMarker(record.name, new Pose(building.TransformPoint(record.localPosition), rotation),
            new Vector2(0.9f, 1.2f), TrackingState.Tracking));
        Loop.Step(3);
    }

    /// <summary>Puts the camera at a place of the venue, as far as the venue is lined up.</summary>
    public void StandAt(Vector3 inBuilding)
    {
        var origin = ARRig.Ref!.Origin;
        Camera.Pose = new Pose(origin.InverseTransformPoint(ARRecenter.I!.Building!.TransformPoint(inBuilding)), Quaternion.Identity);
        Loop.Step(2);
    }

    public void Dispose()
    {
        // The timed banners end first: a wait still running on the loop holds up its disposal.
        Loop.Pass(5);
        (Finger as IDisposable)?.Dispose();
        Device.Dispose();
    }
}
