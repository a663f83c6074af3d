/*
 * Plays a whole visit from start to end: a marker is recognised in the rendered pictures, a route
 * to an item on floor 3 is worked out, and the visitor is walked along it until the app reports
 * arrival. The test moves only the visitor and confirms rides; position, floor and route come from
 * the app. The venue must be selected before the scene loads, and the markers must be registered
 * before the visitor starts at the entrance.
 */
using Orvenda.Core;
using Orvenda.Guide.Tests.Walkthrough;

namespace Orvenda.Guide.Tests.AR;

/// <summary>The AR scene with the desktop's walk-through of the sample museum as its camera.</summary>
public sealed class MuseumWalkTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    [Fact]
    public void A_marker_seen_in_the_pictures_leads_across_two_rides_to_an_item_and_the_walk_ends_there()
    {
        using var walk = new WalkScene(town, "museum");
        using var screens = new FakeScreens();
        var venue = town.Venue("museum");
        DATA.Ref!.SelectedLocation = venue;
        (walk.Rig.OutlivesScene, DATA.Ref.Owner.OutlivesScene) = (true, true);
        List<string> sounds = [];
        WorldItemManager.PlaySound.AddListener(sounds.Add);

        walk.Loop.Run(ARSceneBuilder.LoadAsync(SceneType.AR, walk.Rig));
        walk.Loop.Until(() => ARImageManager.I!.Markers.Count == venue.LoadedData.CalibrationImages.elements.Count);
        walk.Loop.Pass(1);
        ARRecenter.I!.IsReady = true;
        walk.Visitor.StartAtEntrance();
        // The test makes no scan itself; calibration has to come from the pictures the visitor's
        // camera sees.
        walk.Loop.Until(() => ARSceneController.Ref!.IsCalibrated);
        walk.Loop.Pass(1);

        var finder = PathFinder.Ref!;
        var target = WorldItemManager.Ref!.WorldItems.First(item => item.Floor == "3" && item.DisplayItemType == ItemObject.ContentType.Default);
        finder.SetTarget(target.Owner.Name);
        walk.Loop.Pass(0.2);
        Assert.Equal(2, finder.TargetFloors.Count);
        // Two rides and the last walk make three steps, while only the rides have a target floor.
        Assert.Equal(3, finder.Route.Count);

        // The target becomes null on arrival. The limit of 400 turns a walk that gets stuck into a
        // failed assertion instead of an endless loop.
        for (var step = 0; step < 400 && finder.WorldItemObject is not null; step++)
        {
            // More than one step left means a ride is still ahead. The calls are cleared first, so
            // one call confirms one ride.
            if (screens.LiftCalls.Count > 0 && finder.Route.Count > 1)
            {
                screens.LiftCalls.Clear();
                finder.ConfirmRide();
                walk.Loop.Pass(0.5);
                continue;
            }
            StepAlongThePath(walk, finder);
            walk.Loop.Pass(0.2);
        }

        // The listener comes off before the assertions, so a failed one does not leave it on the
        // shared event.
        WorldItemManager.PlaySound.RemoveListener(sounds.Add);
        Assert.Null(finder.WorldItemObject);
        Assert.Equal(("3", "3"), (finder.CurrentFloor, walk.Visitor.Floor!.Name));
        Assert.Equal(["EndPoint"], sounds);
    }

    /// <summary>Walks the visitor up to a metre along the path that the app shows.</summary>
    private static void StepAlongThePath(WalkScene walk, PathFinder finder)
    {
        var building = ARRecenter.I!.Building!;
        // The path is in world space and the visitor's feet are in the building's, so the corners
        // are converted before the two are compared.
        var corners = finder.Path.Corners.Select(building.InverseTransformPoint).ToList();
        var feet = walk.Visitor.Feet;
        // The first corner is the path's start. Corners within 0.3 m count as reached, otherwise
        // the visitor would stay on one.
        var next = corners.Skip(1).FirstOrDefault(corner => Vector2.Distance(new(corner.X, corner.Z), new(feet.X, feet.Z)) > 0.3f);
        // When no corner is left, FirstOrDefault gives the zero vector, and there is no step to
        // take.
        if (corners.Count < 2 || next == default)
            return;
        var way = (next - feet) with { Y = 0 };
        // A corner 0.4 m away gets a stride of 0.4 m, so the visitor does not overshoot it. The
        // length is above 0.3 here, so normalising cannot divide by zero.
        var stride = Math.Min(1, way.Length());
        walk.Visitor.LookAt(walk.Visitor.Floor!, feet + Vector3.Normalize(way) * stride, next);
    }
}
