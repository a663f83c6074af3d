/*
 * Checks NavMeshSurface as part of a scene, and a NavMeshAgent that walks on it. The constructor
 * hangs the surface on a floor below a parent object and waits for the mesh, so each test starts
 * with a finished horseshoe whose local and world coordinates still agree.
 */
using Orvenda.Engine.Navigation;

namespace Orvenda.Engine.Tests;

public sealed class NavMeshSurfaceTests : IDisposable
{
    private readonly TestLoop _loop = new();
    private readonly SceneObject _floor;
    private readonly NavMeshSurface _surface;

    public NavMeshSurfaceTests()
    {
        var plan = FloorPlan.Horseshoe();
        _floor = _loop.Add(new SceneObject("Venue")).AddChild(new SceneObject("Floor"));
        _surface = _floor.Add(new NavMeshSurface());
        _loop.Run(_surface.BuildAsync(plan.Vertices, plan.Indices));
    }

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_surface_moves_with_its_parent_and_answers_while_hidden()
    {
        var before = _surface.FindPath(new(2, 0, 2), new(7, 0, 2));
        // Only the parent moves and nothing is rebuilt, so the path must follow through the
        // transform.
        _floor.Parent!.Pose = new Pose(new(30, 2, -5), Rotations.Euler(2, 70, 0));
        _floor.IsActive = false;

        var after = _surface.FindPath(_floor.TransformPoint(new(2, 0, 2)), _floor.TransformPoint(new(7, 0, 2)));

        Assert.Equal(before.Corners.Select(_floor.TransformPoint), after.Corners, (a, b) => Vector3.Distance(a, b) < 0.001);
        // The only surface is hidden: it still answers when asked directly but is not found by
        // place.
        Assert.Null(NavMeshSurface.ShownNear(default));
    }

    [Fact]
    public void An_agent_walks_round_the_wall_within_its_speed_and_stops_short()
    {
        var agent = _loop.Add(new SceneObject("Mascot")).Add(new NavMeshAgent { Speed = 3, StoppingDistance = 0.5f });
        List<(Vector3 Position, float Speed)> trail = [];
        _loop.Stepped += () => trail.Add((agent.Owner.Position, agent.Velocity.Length()));

        agent.Warp(new(2, 1, 2));
        agent.SetDestination(new(7, 0, 2));
        // About 14.3 m less the stopping distance take 4.6 s at full speed, which leaves time to
        // speed up and brake.
        _loop.Pass(7);

        Assert.InRange(trail[2].Speed, 0.1, 0.5);
        Assert.Equal(3, trail.Max(step => step.Speed), 0.01);
        Assert.DoesNotContain(trail, step => step.Position is { X: > 3.8f and < 5.2f, Z: < 8 });
        Assert.Equal(0.5, Vector3.Distance(agent.Owner.Position, new(7, 0, 2)), 0.01);
        Assert.Equal(0, agent.Velocity.Length(), 0.01);
        // The last leg leads from the far end back to Z = 2, hence the view along negative Z.
        Assert.True(agent.Owner.Forward.Z < -0.9);
    }
}
