/*
 * Steps a frame loop by hand through TestLoop and checks the order of component callbacks, signal
 * subscriptions, focus and pause, scene loading, failures, waits and placement. Most tests attach
 * Probe components, which append "name.step" to the shared _steps list. Taken joins that list into
 * one string and empties it, so each assertion sees only what happened since the one before. xUnit
 * makes a new instance for every test, so the list starts empty.
 */
namespace Orvenda.Engine.Tests;

public sealed class FrameLoopTests
{
    private readonly List<string> _steps = [];

    [Fact]
    public void Components_take_their_steps_in_execution_order_and_are_destroyed_at_the_end_of_the_frame()
    {
        using var test = new TestLoop();
        // The child "a" hangs below "b" but has order -1 against 0, so the expected text tells
        // execution order apart from the order of the hierarchy.
        var root = new SceneObject().With(new Probe("b", _steps)).Holding(new SceneObject().With(new Probe("a", _steps, -1)));
        // Building the tree must call nothing; the callbacks begin only once the root is added to
        // the loop.
        Assert.Empty(_steps);

        test.Add(root);
        test.Step();
        // Create and enable run as a pair for each component, while both starts come before the
        // first update and both updates before the first late update.
        Assert.Equal("a.create a.enable b.create b.enable a.start b.start a.update b.update a.late b.late", Taken());

        root.Destroy();
        // Destroy cancels the lifetime at once, even of the child, but the disable and destroy
        // callbacks wait for the next step.
        Assert.True(root.Children[0].Lifetime.IsCancellationRequested);
        Assert.Empty(_steps);
        test.Step();
        Assert.Equal("b.disable b.destroy a.disable a.destroy", Taken());
    }

    [Fact]
    public void A_subscription_lasts_while_the_component_is_enabled()
    {
        using var test = new TestLoop();
        var probe = new Probe("a", _steps);
        var root = test.Add(new SceneObject().With(probe));
        root.IsActive = false;
        // This ping falls while the object is inactive and must leave no trace. Reactivating runs
        // OnEnable and so Listen a second time; a single "a.ping" in the end shows that the first
        // subscription is gone.
        probe.Ping.Invoke();
        root.IsActive = true;
        probe.Ping.Invoke();

        Assert.Equal("a.create a.enable a.disable a.enable a.ping", Taken());
    }

    [Fact]
    public void Focus_and_pause_reach_the_running_components_once_per_change()
    {
        using var test = new TestLoop();
        test.Add(new SceneObject().With(new Probe("a", _steps)));
        // Deactivated before the first step, "b" must hear of no focus or pause change. The create
        // and enable entries of both probes are cleared below.
        test.Add(new SceneObject().With(new Probe("b", _steps))).IsActive = false;
        test.Step();
        _steps.Clear();

        test.Loop.SetFocus(false);
        // Repeats the state already set, so it must add no second "a.focus:False".
        test.Loop.SetFocus(false);
        test.Loop.SetPaused(true);
        test.Loop.SetFocus(true);

        Assert.Equal("a.focus:False a.pause:True a.focus:True", Taken());
        Assert.True(test.Loop.HasFocus);
    }

    [Fact]
    public void Loading_a_scene_keeps_only_the_objects_that_outlive_it()
    {
        using var test = new TestLoop();
        var kept = test.Add(new SceneObject { OutlivesScene = true });
        var dropped = test.Add(new SceneObject());
        var next = new SceneObject();

        test.Run(test.Loop.Scenes.LoadAsync("Next", () => [next]));

        Assert.Equal([kept, next], test.Loop.Scenes.Roots);
        Assert.True(dropped.IsDestroyed);
    }

    [Fact]
    public void Failures_are_logged_and_the_loop_goes_on()
    {
        using var test = new TestLoop();
        test.Add(new SceneObject().With(new Faulty()).With(new Probe("a", _steps)));
        // Returns false while the frame number is 0, so the exception comes out of a running
        // frame.
        Wait.Until(() => Time.Frame > 0 ? throw new InvalidOperationException() : false).Forget();
        Wait.NextFrame(new CancellationToken(true)).Forget();

        test.Step();

        Assert.Contains("a.update", _steps);
        // The two are the update of Faulty and the condition that throws. The wait with the
        // cancelled token is not counted, since a cancellation is no failure.
        Assert.Equal(2, test.TakeUnhandled().Count);
    }

    [Fact]
    public void Waits_follow_the_loops_clock_and_work_from_other_threads_resumes_on_the_loop()
    {
        using var test = new TestLoop();
        var delay = Wait.Seconds(1);
        test.Pass(0.9);
        Assert.False(delay.IsCompleted);
        test.Pass(0.2);
        Assert.True(delay.IsCompleted);

        // The sleep runs on a pool thread, and the await has to bring the rest of the method back
        // to the thread that drives the loop.
        Assert.Equal(Environment.CurrentManagedThreadId, test.Run(ThreadAfterWork()));

        static async Task<int> ThreadAfterWork()
        {
            await Task.Run(() => Thread.Sleep(5));
            return Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_child_follows_its_parent_and_can_keep_its_place_when_moved()
    {
        using var test = new TestLoop();
        var parent = test.Add(new SceneObject());
        var child = parent.AddChild(new SceneObject { LocalPosition = Vector3.UnitZ });
        Assert.Equal(Vector3.UnitZ, child.Position);

        // A quarter turn about Y takes the child's local (0, 0, 1) to (1, 0, 0), and the parent's
        // height of 1 makes it (1, 1, 0). Its forward becomes +X. Both must still hold after the
        // child has lost its parent.
        parent.Pose = new Pose(Vector3.UnitY, Rotations.Euler(0, 90, 0));
        child.SetParent(null, keepWorldPlacement: true);

        Assert.Equal(0, Vector3.Distance(new Vector3(1, 1, 0), child.Position), 4);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitX, child.Forward), 4);
    }

    /// <summary>
    /// The angles are compared as numbers, so they must come back as the same triple, such as 300
    /// and not -60. At x = 90 the y and z turns share one axis, and the whole turn has to return in
    /// y.
    /// </summary>
    [Theory]
    [InlineData(20, 250, 340)]
    [InlineData(300, 10, 45)]
    [InlineData(90, 120, 0)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z) =>
        Assert.InRange(Vector3.Distance(new Vector3(x, y, z), Rotations.Euler(x, y, z).ToEuler()), 0, 0.05f);

    private string Taken()
    {
        var taken = string.Join(' ', _steps);
        _steps.Clear();
        return taken;
    }

    private sealed class Faulty : Component, IUpdatable
    {
        public void OnUpdate() => throw new InvalidOperationException();
    }

    private sealed class Probe(string name, List<string> steps, int order = 0) : Component, IUpdatable, ILateUpdatable
    {
        public Signal Ping { get; } = new();

        public override int ExecutionOrder => order;

        public void OnUpdate() => Note("update");

        public void OnLateUpdate() => Note("late");

        protected override void OnCreate() => Note("create");

        protected override void OnEnable()
        {
            Note("enable");
            // Nothing here ends the subscription: the component must drop it when disabled, or
            // each new enable would add another listener.
            Listen(Ping, () => Note("ping"));
        }

        protected override void OnStart() => Note("start");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnFocusChanged(bool focused) => Note($"focus:{focused}");

        protected override void OnPauseChanged(bool paused) => Note($"pause:{paused}");

        private void Note(string step) => steps.Add($"{name}.{step}");
    }
}
