/*
 * Turns the current target into Route, the ordered steps that OnLateUpdate then lays a walking
 * path to, one at a time. CalculatePath clears the old steps and, when the venue has a graph, lets
 * CalculateImprovedPath put the rides from FindLiftChain before the target. TargetFloors is filled
 * alongside, one floor per ride step, because ConfirmRide takes the first entry off both lists.
 * SelectedGraph and CurrentFloor must be set before the call, since the search runs between them.
 */
namespace Orvenda.Guide;

// Building the route: one step straight to the target, or a chain of rides found on the venue's graph first.
public sealed partial class PathFinder
{
    private const int GraphDelayMilliseconds = 50;

    /// <summary>Rebuilds the route. Nothing waits for it; a later call supersedes one that is still waiting.</summary>
    public async Awaitable CalculatePath()
    {
        // ClearTarget raises this counter too, so dropping the target also cancels a computation
        // that is still waiting.
        var generation = ++_generation;
        if (WorldItemObject is not { } target)
        {
            Route.Clear();
            TargetFloors.Clear();
            return;
        }

        ImproovedPath = !Graph.IsEmpty;
        Route.Clear();
        TargetFloors.Clear();
        if (!ImproovedPath)
        {
            Route.Add(new Way(target, ""));
        }
        else
        {
            // Route stays empty during these 0.05 seconds, so OnLateUpdate drops the drawn path
            // until the steps are there.
            await Wait.Seconds(GraphDelayMilliseconds / 1000.0, Lifetime);

            // The target was cleared or changed, or the visitor changed floor, while this one waited.
            if (generation != _generation || WorldItemObject != target)
                return;
            CalculateImprovedPath(target);
        }

        // Route[0] exists here because both branches above end by adding the target itself.
        Target = Route[0].target.Position;
        PathModel.Ref?.Go(UserObject);
        DifficultPath = Route.Count >= 2 && Target.LengthSquared() >= 1e-10f;
        if (!SCENE.IsActiveScene(SceneType.AR))
            return;
        if (DifficultPath)
        {
            ARScreens.RoutePanel?.Fill(this);
            ClearBar();
        }
        else
        {
            ARScreens.RoutePanel?.Hide();
            ShowBar(Route[0].target);
        }
    }

    /// <summary>The rides from the visitor's zone to the target's, fewest first: each the lift taken and the floor reached.</summary>
    public List<(int Lift, string Floor)> FindLiftChain(
        (FloorGraph? Floor, ZoneGraph? Zone) currentGraph, (FloorGraph? Floor, ZoneGraph? Zone) selectedGraph)
    {
        if (currentGraph is not ({ } userFloor, { } userZone) || selectedGraph is not ({ } targetFloor, { } targetZone))
            return [];

        var graph = Graph;
        var goal = (targetFloor.name, targetZone.name);
        HashSet<(string, string)> visited = [];
        // First in, first out: chains of one ride are all tried before chains of two, so the first
        // to reach the goal is a shortest one.
        Queue<(int Lift, List<(int, string)> Path)> queue = new();
        foreach (var lift in userZone.liftsID ?? [])
        {
            if (graph.GetGroup(lift) is not null)
                queue.Enqueue((lift, []));
        }

        while (queue.TryDequeue(out var entry))
        {
            if (graph.GetGroup(entry.Lift) is not { } group)
                continue;
            foreach (var id in group.ids)
            {
                foreach (var floor in graph.floors)
                {
                    foreach (var zone in floor.zones.Where(zone => zone.liftsID?.Contains(id) == true))
                    {
                        if (!visited.Add((floor.name, zone.name)))
                            continue;
                        // Records the lift boarded, not the one left by: if lift 7's group holds 7
                        // and 8, and the goal zone on floor "2" lists 8, the result is (7, "2").
                        // The copy matters, as queued entries share their list.
                        List<(int, string)> path = [.. entry.Path, (entry.Lift, floor.name)];
                        if ((floor.name, zone.name) == goal)
                            return path;
                        foreach (var next in zone.liftsID!.Where(next => graph.GetGroup(next) is not null))
                            queue.Enqueue((next, path));
                    }
                }
            }
        }
        return [];
    }

    private void CalculateImprovedPath(WorldItemObject target)
    {
        var current = CurrentGraph;
        // Two unknown zones compare as equal, so the floor has to match as well.
        var sameZone = StateFloor && StateZone;
        var userHasNoLifts = current.Zone is { } userZone && userZone.liftsID is not { Count: > 0 };
        var targetHasNoLifts = _selectedGraph.Zone is { } targetZone && targetZone.liftsID is not { Count: > 0 };
        if (!sameZone && !userHasNoLifts && !targetHasNoLifts)
        {
            var chain = FindLiftChain(current, _selectedGraph);
            DebugLog.Info("Path: " + string.Join(", ", chain.Select(step => $"({step.Lift}, {step.Floor})")));
            var language = DATA.Ref;
            foreach (var (id, floor) in chain)
            {
                // A lift without a world item is left out of both lists, which keeps them in step.
                if (WorldItemManager.Ref?.GetItem(id) is not { } lift)
                    continue;
                var text = Format(language?.LangValue("LocationARWayGoLift"), Phrases.InSentence(lift.Name), floor);
                Route.Add(new Way(lift, text));
                TargetFloors.Add(floor);
            }
        }
        Route.Add(new Way(target, Format(DATA.Ref?.LangValue("LocationARWayGoPoint"), Phrases.InSentence(target.Name))));
    }

    /// <summary>
    /// Without a pattern the values are joined by spaces, so a step still names its lift and floor.
    /// </summary>
    private static string Format(string? pattern, params object?[] values) =>
        string.IsNullOrEmpty(pattern) ? string.Join(" ", values) : string.Format(pattern, values);
}
