/*
 * Runs image tracking from end to end: pictures go into a reference library, a simulated camera
 * shows one of them on a wall, and the changes that the manager reports are checked. The
 * constructor listens to TrackablesChanged and copies what it hears into _changes, which the tests
 * watch while the loop runs. Tests that hand the manager a library finish with Rest, so that the
 * tracker has let go of its last frame before Dispose frees the loop and then the camera.
 */
using System.Diagnostics;
using OpenCvSharp;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.Tracking;

namespace Orvenda.Engine.Tests;

public sealed class TrackedImageManagerTests : IDisposable
{
    private const float Width = 0.4f;

    private readonly TestLoop _loop = new();
    private readonly StillCamera _camera = new();
    private readonly XROrigin _origin;
    /// <summary>
    /// In order of arrival, and within one event added before updated before removed. The state is
    /// copied when the event comes, so later changes to the image do not alter an entry.
    /// </summary>
    private readonly List<(string Change, string Name, TrackingState State)> _changes = [];

    public TrackedImageManagerTests()
    {
        _origin = _loop.Add(new XROrigin(_camera));
        _origin.Add(new ARSessionLease(_origin.Session));
        _origin.TrackedImageManager.TrackablesChanged.AddListener(changes =>
        {
            _changes.AddRange(changes.Added.Select(image => ("added", image.ReferenceImage.Name, image.TrackingState)));
            _changes.AddRange(changes.Updated.Select(image => ("updated", image.ReferenceImage.Name, image.TrackingState)));
            _changes.AddRange(changes.Removed.Select(image => ("removed", image.ReferenceImage.Name, image.TrackingState)));
        });
    }

    public void Dispose()
    {
        // The loop holds the origin that reads from the camera, so it goes first and the camera's
        // frame is freed only afterwards.
        _loop.Dispose();
        _camera.Dispose();
    }

    /// <summary>
    /// NaN has its own row because every ordered comparison with it is false: a check for width
    /// &lt;= 0 alone would let it through.
    /// </summary>
    public static TheoryData<string, float, AddImageStatus> Refusals => new()
    {
        { "detailed", Width, AddImageStatus.Success },
        { "plain", Width, AddImageStatus.TooPlain },
        { "window", Width, AddImageStatus.TooPlain },
        { "chessboard", Width, AddImageStatus.Repetitive },
        { "sliver", Width, AddImageStatus.InvalidImage },
        { "detailed", -0.01f, AddImageStatus.InvalidWidth },
        { "detailed", float.NaN, AddImageStatus.InvalidWidth },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Pictures_that_cannot_be_told_or_measured_are_refused_with_the_reason(
        string kind, float width, AddImageStatus expected)
    {
        using var picture = kind switch
        {
            "plain" => Sheets.Plain(),
            "window" => Sheets.Window(1, lines: 1),
            "chessboard" => Sheets.Chessboard(),
            "sliver" => Sliver(),
            _ => Sheets.Poster(1),
        };
        using var texture = ToTexture(picture);
        var library = _origin.TrackedImageManager.CreateRuntimeLibrary();

        Assert.Equal(expected, _loop.Run(library.AddAsync(texture, "poster", width)));
        // A refused picture must leave no entry behind in the library.
        Assert.Equal(expected == AddImageStatus.Success ? 1 : 0, library.Images.Count);
    }

    [Fact]
    public void A_picture_without_pixels_is_refused()
    {
        var library = _origin.TrackedImageManager.CreateRuntimeLibrary();
        Assert.Equal(AddImageStatus.InvalidImage, _loop.Run(library.AddAsync(null, "nothing", Width)));
    }

    [Fact]
    public void A_marker_in_view_is_added_then_followed_and_after_a_reset_reported_again()
    {
        var library = _origin.TrackedImageManager.CreateRuntimeLibrary();
        using (var first = new GreyImage(Sheets.Poster(1)))
            Assert.Equal(AddImageStatus.Success, library.Add(first, "first", Width));
        _origin.TrackedImageManager.ReferenceLibrary = library;
        _camera.Show(Sheets.Poster(1), distance: 1.2f);

        // Waits for three tracked updates, so the pose below is that of a marker being followed
        // and not just of its first sighting.
        _loop.Until(() => _changes.Count(change => change is ("updated", "first", TrackingState.Tracking)) >= 3);
        Assert.Equal(("added", "first"), (_changes[0].Change, _changes[0].Name));
        var image = Assert.Single(_origin.TrackedImageManager.Trackables);
        Assert.InRange(Vector3.Distance(image.Pose.Position, new Vector3(0, 0, 1.2f)), 0, 0.01f);
        // The image's up axis stands out from the printed side, so for a poster seen head-on it
        // points back at the camera, along -Z.
        Assert.InRange(Vector3.Distance(image.Up, -Vector3.UnitZ), 0, 0.01f);

        // Cleared right before the reset, with no step between, so that the first entry afterwards
        // must be the removal.
        _changes.Clear();
        _origin.Session.Reset();
        _loop.Until(() => _changes.Any(change => change is ("updated", "first", TrackingState.Tracking)));
        Assert.Equal(("removed", "first"), (_changes[0].Change, _changes[0].Name));
        Assert.Contains(_changes, change => change is ("added", "first", _));
        Assert.True(image.IsRemoved);
        // A reset makes a new object for the same marker instead of reviving the old one, so a
        // reference held across it stays removed.
        Assert.NotSame(image, Assert.Single(_origin.TrackedImageManager.Trackables));
        Rest();
    }

    [Fact]
    public void The_library_grows_while_in_use_and_a_picture_out_of_it_is_never_reported()
    {
        var library = _origin.TrackedImageManager.CreateRuntimeLibrary();
        using (var first = new GreyImage(Sheets.Poster(1)))
            library.Add(first, "first", Width);
        _origin.TrackedImageManager.ReferenceLibrary = library;

        _camera.Show(Sheets.Poster(2), distance: 1);
        _loop.Pass(3);
        Assert.Empty(_changes);

        // The manager keeps the same library object and is not told of the addition: the picture
        // has to be found without setting ReferenceLibrary again.
        using (var second = new GreyImage(Sheets.Poster(2)))
            library.Add(second, "second", Width);
        _loop.Until(() => _changes.Any(change => change is ("updated", "second", TrackingState.Tracking)));
        Assert.DoesNotContain(_changes, change => change.Name == "first");

        // Taken out of view, the picture is reported once as limited and then no more.
        _camera.Show(Sheets.Plain(), distance: 1);
        // Indexing from the end needs a non-empty list, which the earlier wait for a tracked
        // "second" guarantees.
        _loop.Until(() => _changes[^1] is ("updated", "second", TrackingState.Limited));
        var count = _changes.Count;
        _loop.Pass(1);
        Assert.Equal(count, _changes.Count);
        Rest();
    }

    [Fact]
    public void Seen_by_a_camera_that_follows_its_own_motion_a_marker_stays_where_it_hangs()
    {
        var library = _origin.TrackedImageManager.CreateRuntimeLibrary();
        using (var first = new GreyImage(Sheets.Poster(1)))
            library.Add(first, "first", Width);
        _origin.TrackedImageManager.ReferenceLibrary = library;

        foreach (var aside in (float[])[0, 0.3f, -0.2f])
        {
            // Show shifts the drawn picture and the reported motion together. With aside 0.3 the
            // poster appears 0.3 m to the left of the camera, which itself stands at x = 0.3, so
            // the marker must still come out at x = 0.
            _camera.Show(Sheets.Poster(1), distance: 1.2f, aside);
            var watching = Stopwatch.StartNew();
            // From the second round on the marker is already known, so the count alone would end
            // the wait at once. The second on the clock lets frames from the new position be
            // worked through.
            _loop.Until(() => watching.Elapsed > TimeSpan.FromSeconds(1) && _origin.TrackedImageManager.Trackables.Count > 0);

            var image = Assert.Single(_origin.TrackedImageManager.Trackables);
            Assert.InRange(Vector3.Distance(image.Pose.Position, new Vector3(0, 0, 1.2f)), 0, 0.01f);
            Assert.Equal(new Vector3(aside, 0, 0), _origin.Camera.Owner.LocalPosition);
        }
        Rest();
    }

    /// <summary>Stops the tracker and lets the frame that it is working on come back, while the loop still runs.</summary>
    private void Rest()
    {
        _origin.TrackedImageManager.ReferenceLibrary = null;
        // Nothing here signals that the last frame has come back, so it is given a second of clock
        // time.
        var resting = Stopwatch.StartNew();
        _loop.Until(() => resting.Elapsed > TimeSpan.FromSeconds(1));
    }

    private static Mat Sliver()
    {
        using var poster = Sheets.Poster(1);
        // Squeezes the 360 by 480 poster to 20 pixels wide and keeps its height.
        return poster.Resize(new Size(20, poster.Height));
    }

    private static Texture2D ToTexture(Mat grey)
    {
        // PNG is lossless, so the texture keeps the grey values of the Mat.
        Cv2.ImEncode(".png", grey, out var file);
        return Texture2D.Decode(file)!;
    }

    /// <summary>A fixed, level camera that sees one picture straight ahead, hung on a grey wall.</summary>
    private sealed class StillCamera : ICameraSource, IDisposable
    {
        /// <summary>
        /// Owned by the camera. It starts as bare wall, so frames can be read before the first
        /// Show.
        /// </summary>
        private Mat _frame = new(Sheets.FrameHeight, Sheets.FrameWidth, MatType.CV_8UC1, Scalar.All(128));
        private Texture2D? _texture;

        /// <summary>
        /// Where the camera says it stands, passed on with each frame; null when it does not know
        /// its own motion.
        /// </summary>
        private Pose? _motion;

        /// <param name="aside">
        /// How far to the right of the picture's middle the camera stands, if it knows; else it is level with it.
        /// </param>
        public void Show(Mat picture, float distance, float? aside = null)
        {
            _motion = aside is { } x ? new Pose(new Vector3(x, 0, 0), Quaternion.Identity) : null;
            // Show takes over the picture and disposes it, so callers pass a fresh Mat and do not
            // use it again. The old frame is freed only once the new one is in place, so a failure
            // in OnWall leaves _frame usable.
            var old = _frame;
            using (picture)
                _frame = Sheets.OnWall(picture, Width, distance, aside ?? 0);
            old.Dispose();
        }

        public Task<bool> CanOpenAsync() => Task.FromResult(true);

        public void Start()
        {
        }

        public void Stop()
        {
        }

        public CameraFrame? NextFrame()
        {
            // A frame's texture lives only until the next call, which disposes it.
            _texture?.Dispose();
            _texture = ToTexture(_frame);
            return new CameraFrame(_texture, Sheets.Lens, _motion);
        }

        /// <summary>
        /// The clone gives the reader its own Mat, so Show can dispose _frame while an earlier copy
        /// is still being worked on.
        /// </summary>
        public GreyImage ReadPixels() => new(_frame.Clone());

        public void Dispose()
        {
            _texture?.Dispose();
            _frame.Dispose();
        }
    }
}
