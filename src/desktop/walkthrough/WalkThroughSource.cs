using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.Tracking;
using Orvenda.Guide;
using Task = System.Threading.Tasks.Task;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// The desktop's camera: a first-person view of the selected venue, built from its own data when the camera starts.
/// Like a phone's, it gives only pictures and its own motion, in a level frame of its own that starts where the visitor
/// stands, turned by a random angle. Where the venue is in that frame is for the tracker to find out from the pictures.
/// </summary>
public sealed class WalkThroughSource : ICameraSource, ICarriedCamera
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>From the top of the picture to the bottom, in degrees, about what a phone's main camera sees.</summary>
    public const float FieldOfView = 60;

    private readonly Func<WalkVenue> _venue;
    private readonly Func<string, Task<Texture2D?>> _pictures;
    private readonly Random _random;
    private readonly bool _followsScene;
    private Walk? _walk;

    /// <summary>The last frame's pixels, kept for the next: a frame is read several times a second and is megabytes big.</summary>
    private byte[] _readBack = [];

    /// <param name="venue">
    /// By default the venue selected in the app, with its loaded content, in the AR scenes; elsewhere the town around the
    /// visitor's fix.
    /// </param>
    /// <param name="pictures">By default the image cache, without going to the network.</param>
    /// <param name="seed">Settles the turn of the motion's frame; by default it differs every time.</param>
    public WalkThroughSource(Func<WalkVenue>? venue = null, Func<string, Task<Texture2D?>>? pictures = null, int? seed = null)
    {
        _followsScene = venue is null;
        _venue = venue ?? SelectedVenue;
        _pictures = pictures ?? CachedPicture;
        _random = seed is { } fixedSeed ? new Random(fixedSeed) : new Random();
    }

    /// <summary>The visitor while the camera runs, for the desktop and its tests; the app only sees the pictures.</summary>
    public Visitor? Visitor => _walk?.Visitor;

    public Task<bool> CanOpenAsync() => Task.FromResult(Display.Current is not null);

    public void Start()
    {
        if (_walk is not null)
            return;
        var venue = _venue();
        var visitor = new Visitor(venue);
        var model = new VenueModel(venue, _pictures);
        model.Show(visitor.Floor);
        visitor.FloorChanged.AddListener(model.Show);
        model.Root.IsActive = false;

        var eye = new SceneObject("Walk-through camera") { OutlivesScene = true };
        var camera = eye.Add(new Camera
        {
            Enabled = false,
            FieldOfView = FieldOfView,
            NearClip = 0.05f,
            FarClip = 400,
            CullingMask = LayerMask.Of(VenueModel.Layer),
            // Without smoothed edges: at this size their buffers would take 30 MB, and the markers, pictures drawn on the
            // walls, are found as well without them (a software renderer on few cores already draws them so).
            TargetTexture = new RenderTexture(Width, Height),
            ClearColor = new Color(0.2f, 0.2f, 0.22f),
            Sky = venue.IsOutdoor ? Surfaces.Sky : null,
        });
        var controls = new SceneObject("Walk-through controls") { OutlivesScene = true }.With(new WalkControls(visitor, venue.Geo));
        var hint = WalkHint.Build(venue);
        SceneObject[] roots = [model.Root, eye, controls, hint];
        foreach (var root in roots)
            FrameLoop.Current.Scenes.Add(root);

        // A phone's tracking starts wherever it happens to be, facing whichever way it happens to face.
        var start = visitor.Eye;
        var origin = new Pose(start.Position, Rotations.Euler(0, visitor.Yaw + _random.NextSingle() * 360, 0));
        _walk = new Walk(visitor, model, camera, origin, roots, IsTown: _followsScene && !SCENE.InAR);
    }

    public void Stop()
    {
        if (_walk is not { } walk)
            return;
        _walk = null;
        foreach (var root in walk.Roots)
            root.Destroy();
        walk.Camera.TargetTexture?.Dispose();
    }

    public CameraFrame? NextFrame()
    {
        if (_walk is not { } walk || Display.Current is null)
            return null;

        // The camera may be handed from the home screen straight to an AR scene without a pause: the walk goes from the
        // town into the venue then.
        if (_followsScene && walk.IsTown == SCENE.InAR)
        {
            Stop();
            Start();
            if (_walk is not { } fresh)
                return null;
            walk = fresh;
        }

        // The building is only there while this camera looks, so that no other camera draws it over the app's own world.
        walk.Camera.Owner.Pose = walk.Visitor.Eye;
        walk.Model.ShowAround(walk.Visitor.Eye.Position, walk.Camera.FarClip);
        walk.Model.Root.IsActive = true;
        walk.Camera.Render();
        walk.Model.Root.IsActive = false;

        var intrinsics = CameraIntrinsics.FromFieldOfView(Width, Height, FieldOfView);
        return new CameraFrame(walk.Camera.TargetTexture!, intrinsics, walk.Origin.Inverse() * walk.Visitor.Eye);
    }

    public GreyImage ReadPixels()
    {
        var texture = _walk?.Camera.TargetTexture ?? throw new InvalidOperationException("The walk-through has not started.");
        var size = texture.Width * texture.Height * 4;
        if (_readBack.Length != size)
            _readBack = new byte[size];
        texture.ReadPixels(_readBack);
        return GreyImage.FromRgba(_readBack, texture.Width, texture.Height);
    }

    public bool TakeRide(string floor) => _walk?.Visitor.RideTo(floor) ?? false;

    /// <summary>
    /// What a phone's beacon scanner would hear where the visitor stands: a line "id, name, signal" for every beacon of
    /// the floor within <see cref="BeaconReach"/>, the signal in dBm falling off with the distance.
    /// </summary>
    public string? ScanBeacons() => _walk is { } walk
        ? string.Join('\n', walk.Visitor.BeaconsWithin(BeaconReach)
            .Select(each => $"{each.Beacon.teaser}, {each.Beacon.name}, {Signal(each.Metres)}"))
        : null;

    /// <summary>Metres within which a beacon is heard.</summary>
    public const float BeaconReach = 3;

    /// <summary>-59 dBm at a metre, the usual calibration of a beacon, and 20 dB less for every tenfold distance.</summary>
    private static int Signal(float metres) => (int)MathF.Round(-59 - 20 * MathF.Log10(MathF.Max(metres, 0.1f)));

    private static WalkVenue SelectedVenue()
    {
        if (!SCENE.InAR)
        {
            // Out in the town the visitor starts by looking at the nearest venue, whose label is then in view.
            var here = Platform.Location.Last ?? new GeoFix(Sample.SampleTown.Latitude, Sample.SampleTown.Longitude);
            var nearest = (DATA.Ref?.LocationsData ?? [])
                .Where(venue => !venue.MainData.IsSubLocation && (venue.MainData.GPS.latitude, venue.MainData.GPS.longitude) != (0, 0))
                .Select(venue => new GeoPoint(venue.MainData.GPS.latitude, venue.MainData.GPS.longitude))
                .Where(place => ((GeoPoint)here).DistanceTo(place) > 1)
                .OrderBy(((GeoPoint)here).DistanceTo)
                .Cast<GeoPoint?>()
                .FirstOrDefault();
            return WalkVenue.Town(here, nearest);
        }
        return DATA.Ref?.SelectedLocation is { ID: not -1 } venue ? WalkVenue.From(venue) : WalkVenue.Empty;
    }

    private static async Task<Texture2D?> CachedPicture(string address)
    {
        if (!Platform.Images.Contains(address))
            return null;
        try
        {
            // The sign of the item decodes the picture at this size too, and the two share it.
            return await Platform.Images.Load(address, WorldItemAR.PhotoPixels);
        }
        catch (Exception error) when (error is IOException or HttpRequestException or InvalidDataException)
        {
            Log.Warning($"A picture of the walk-through cannot be read: {error.Message}");
            return null;
        }
    }

    private sealed record Walk(Visitor Visitor, VenueModel Model, Camera Camera, Pose Origin, SceneObject[] Roots, bool IsTown);
}
