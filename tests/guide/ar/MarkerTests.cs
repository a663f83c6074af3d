/*
 * Covers what follows when a marker is scanned, lost or listed: its video on the indicator, the
 * outdoor markers and their route, and the floor kept across mode changes. Each test has its own
 * ARWorld, and the video tests write their films to a temporary folder and put the paths into the
 * venue before the scene uses it. Videos decode while the loop runs, so these tests wait with
 * Loop.Until and then compare pixels through the helpers at the end.
 */
using Orvenda.Core;
using Orvenda.Engine.Device;
using Orvenda.Engine.Tracking;
using SkiaSharp;

namespace Orvenda.Guide.Tests.AR;

public sealed class MarkerTests
{
    [Fact]
    public void Each_marker_plays_its_own_video_over_the_poster()
    {
        using var folder = new TempFolder();
        using var world = new ARWorld((venue, _) =>
        {
            // One film of a single colour for each marker, so the colour of the picture tells
            // whose video is playing.
            foreach (var (marker, colour) in venue.LoadedData.CalibrationImages.elements.Zip(["red", "blue"]))
                (marker.video, marker.videoPath) = ($"{colour}.mp4", Films.Record(folder, colour));
        });
        var indicator = world.Loop.Loop.Scenes.Roots.Single(root => root.Name == "Indicator").Get<MarkerObjectIndicator>();

        world.ScanInPlace(1);
        world.Loop.Until(() => indicator.Shown?.Image is not null);
        Assert.Equal(SKColors.Red, Colour(indicator));

        world.ScanInPlace(2);
        // The red picture may still be on the indicator just after the second scan, so having a
        // picture is not enough to wait for.
        world.Loop.Until(() => indicator.Shown?.Image is not null && Colour(indicator) != SKColors.Red);
        Assert.Equal(SKColors.Blue, Colour(indicator));
    }

    [Fact]
    public void A_marker_that_leaves_the_view_and_comes_back_plays_its_video_again()
    {
        using var folder = new TempFolder();
        using var world = new ARWorld((venue, _) =>
        {
            var marker = venue.LoadedData.CalibrationImages.elements[0];
            (marker.video, marker.videoPath) = ("moving.mp4", Films.Moving(folder));
        });
        var indicator = world.Loop.Loop.Scenes.Roots.Single(root => root.Name == "Indicator").Get<MarkerObjectIndicator>();
        var record = world.Venue.LoadedData.CalibrationImages.elements[0];

        world.ScanInPlace(1);
        world.Loop.Until(() => indicator.Shown?.Image is not null);
        AssertPlays(world, indicator);

        // Out of view the tracker keeps the marker with a limited state, and the indicator goes away.
        world.Recenter.Track(new TrackedMarker(record.name, Pose.Identity, new Vector2(0.9f, 1.2f), TrackingState.Limited));
        // The loop has to run before the indicator can react to the changed state.
        world.Loop.Pass(0.5);
        Assert.False(indicator.Owner.IsActive);

        world.ScanInPlace(1);
        // Nothing waits for a picture this time, so the indicator must already have one again when
        // the scan returns, or reading its pixels would fail.
        AssertPlays(world, indicator);
    }

    [Fact]
    public void Outdoors_the_walking_route_leads_to_the_nearest_marker_of_all_not_of_those_made_so_far()
    {
        using var world = new ARWorld();
        var nearest = world.Venue.LoadedData.CalibrationImages.elements[1].gps;
        // A ten-thousandth of a degree of longitude is at most about 11 metres, which makes the
        // second marker the nearest one.
        Platform.Location.Report(new GeoFix(nearest.latitude, nearest.longitude + 0.0001));
        // The long delay spreads out the making of markers, so only one exists when the route is
        // chosen below.
        MarkerManager.Ref!.Delay = 500;

        ARSceneController.Ref!.InitializeGPSMode();

        Assert.Single(MarkerManager.Ref.Markers);
        Assert.Equal(nearest, world.Screens.SelectedTarget);
        Assert.Equal("GPS", world.Screens.Mode);
    }

    [Fact]
    public void Back_in_AR_mode_the_visitor_sees_their_own_floor()
    {
        using var world = new ARWorld();
        Assert.Equal("1", world.Floors.CurrentFloor);

        world.ScanInPlace(2);
        Assert.Equal(("2", "2"), (world.Floors.CurrentFloor, world.Finder.CurrentFloor));
        // Both mode changes follow the scan directly, with no new scan between them, so the floor
        // and the calibration checked below must have been kept.
        ARSceneController.Ref!.InitializeGPSMode();
        ARSceneController.Ref.InitializeARMode();

        Assert.Equal("2", world.Floors.CurrentFloor);
        Assert.True(ARSceneController.Ref.IsCalibrated);
        Assert.Equal(2, world.Screens.Onboarded.Count);
    }

    [Fact]
    public void Markers_asked_for_twice_in_a_row_are_only_those_of_the_second_list()
    {
        using var world = new ARWorld();
        var markers = MarkerManager.Ref!;
        var all = world.Data.CalibDatas;

        markers.ShowGPSMarkers(all);
        // The second call comes before the loop has run, while the work of the first is still
        // open. Markers from the first list must not turn up later beside "Gallery poster".
        markers.ShowGPSMarkers(all.GetRange(1, 1));
        world.Loop.Pass(1);

        Assert.Equal(["Gallery poster"], markers.Markers.Select(marker => marker.Name));
        Assert.True(markers.GPSEnabled);
    }

    [Fact]
    public void A_venue_without_markers_never_starts_tracking()
    {
        using var world = new ARWorld((venue, _) => venue.LoadedData.CalibrationImages.elements.Clear());
        world.Loop.Step(3);

        Assert.Contains("No markers to add to library", world.Device.Lines);
        // The log line alone would not prove that tracking stayed off; the missing library shows
        // that no images were handed to the tracker.
        Assert.Null(ARRig.Ref!.TrackedImageManager.ReferenceLibrary);
    }

    /// <summary>The picture on the marker moves on while the marker stays in view.</summary>
    private static void AssertPlays(ARWorld world, MarkerObjectIndicator indicator)
    {
        // Any changed byte counts as movement, so the film needs frames that differ; one of a
        // single colour would make the wait run out.
        var before = Pixels(indicator);
        world.Loop.Until(() => !Pixels(indicator).SequenceEqual(before), "the marker's video to move on");
    }

    private static byte[] Pixels(MarkerObjectIndicator indicator)
    {
        using var bitmap = SKBitmap.FromImage(indicator.Shown!.Image);
        // Bytes gives a copy of the pixels, which stays valid after the bitmap is disposed.
        return bitmap.Bytes;
    }

    private static SKColor Colour(MarkerObjectIndicator indicator)
    {
        using var bitmap = SKBitmap.FromImage(indicator.Shown!.Image);
        var pixel = bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
        // Video coding shifts colours a little, so a near match is rounded: (230, 10, 40) becomes
        // exactly SKColors.Red. Any other colour is returned as it is, so a failed assertion shows
        // what was really there.
        return pixel.Red > 200 && pixel.Blue < 60 ? SKColors.Red : pixel.Blue > 200 && pixel.Red < 60 ? SKColors.Blue : pixel;
    }
}
