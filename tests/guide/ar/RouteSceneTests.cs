/*
 * Checks, in the route scene, that a scan starts a stage only when the selected route has one in
 * progress for that marker, and that it does so once.
 */
namespace Orvenda.Guide.Tests.AR;

public sealed class RouteSceneTests
{
    [Fact]
    public void A_scan_without_a_stage_in_progress_matches_nothing_and_a_stage_starts_once_on_its_own_marker()
    {
        using var world = new ARWorld(scene: SceneType.AR_Path);
        world.Data.SelectedRoute = new Route();
        world.ScanInPlace(1);
        Assert.DoesNotContain("hidden", world.Screens.Calls);

        var stage = new Stage { id = 41, imageTargetId = 1, status = StageState.In_progress };
        var route = new Route { id = 4, stages = [stage], Venue = world.Venue };
        stage.Route = route;
        route.Attach();
        world.Data.SelectedRoute = route;
        List<Stage> started = [];
        UEvent.OnStageStarted.AddListener(started.Add);

        // Forgetting the last marker lets marker 1 count as new at once, so the single start below
        // is not owed to the scan cooldown.
        world.Recenter.LastID = -1;
        world.ScanInPlace(1);
        world.Recenter.LastID = -1;
        world.ScanInPlace(1);

        UEvent.OnStageStarted.RemoveListener(started.Add);
        Assert.Equal([stage], started);
        Assert.Contains("hidden", world.Screens.Calls);
    }
}
