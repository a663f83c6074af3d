using Orvenda.Core;

namespace Orvenda.Guide.Tests.AR;

public sealed class RecentringTests
{
    public static TheoryData<string, float, float, float> Scans => new()
    {
        // The poster, how the phone's frame is turned against the venue's, where the phone's frame starts, and how many
        // degrees the tracker errs by, as it does at worst from a metre and a half.
        { "Entrance poster", 0, 0, 0 },
        { "Entrance poster", 137, 25, 0.3f },
        { "Gallery poster", -62, -40, -0.3f },
    };

    [Theory]
    [MemberData(nameof(Scans))]
    public void After_a_scan_from_a_step_and_a_half_an_item_twenty_metres_away_stands_where_it_belongs(
        string poster, float turn, float shift, float error)
    {
        using var world = new ARWorld();

        // The truth: the venue as it stands in the room, which the phone knows nothing of.
        var room = new Pose(new Vector3(shift, -1.2f, 3 * shift), Rotations.Euler(0, turn, 0));
        var record = world.Venue.LoadedData.CalibrationImages.elements.Find(image => image.name == poster)!;
        var markerRotation = Rotations.Euler(record.localEulerAngles) * (record.typePosition == PositionType.Vertical ? Rotations.Euler(90, 0, 0) : Quaternion.Identity);
        var markerSeen = room * new Pose(record.localPosition, markerRotation);
        var measured = new Pose(markerSeen.Position + new Vector3(0.004f, 0, -0.003f), Rotations.Euler(0, error, 0) * markerSeen.Rotation);

        world.Scan(poster, measured);

        var far = world.Item(TestVenue.Roof).Data!.locationOnMap.localPosition with { Y = 2 * TestVenue.FloorHeight + 1.5f };
        var truth = room.TransformPoint(far);
        var shown = world.Item(TestVenue.Roof).Position;
        Assert.InRange(Vector3.Distance(truth, markerSeen.Position), 19, 40);
        Assert.True(Vector3.Distance(shown, truth) < 0.15f, $"{shown} is {Vector3.Distance(shown, truth):F3} m from {truth}");
    }

    [Fact]
    public void The_same_marker_is_announced_again_only_after_the_cooldown_and_another_one_at_once()
    {
        using var world = new ARWorld();
        List<int> scanned = [];
        world.Recenter.OnImageScanned.AddListener(image => scanned.Add(image.id));

        world.ScanInPlace(1);
        world.Loop.Pass(59);
        world.ScanInPlace(1);
        world.ScanInPlace(2);
        world.Loop.Pass(61);
        world.ScanInPlace(2);

        Assert.Equal([1, 2, 2], scanned);
    }
}
