using Orvenda.Engine.Device;
using Orvenda.Engine.Navigation;
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>The guide mascot: walks a few metres ahead of the visitor along the path, and waits facing them.</summary>
public sealed class PathModel : ReferenceBehaviour<PathModel>, IUpdatable
{
    private ModelBundle? _bundle;

    /// <summary>Whether the mascot has been put on the path since it was last shown.</summary>
    private bool _onPath;

    public SceneObject? User { get; private set; }

    public SceneObject? Model { get; private set; }

    public Animator? Animator { get; private set; }

    public NavMeshAgent? Agent { get; set; }

    /// <summary>
    /// Metres ahead along the path. A camera held at eye height sees the floor only from two or three metres on, and the
    /// bar at the foot of the screen hides the next metre, so the mascot stands farther than that to be seen whole.
    /// </summary>
    public float DistanceAhead { get; set; } = 4.5f;

    /// <summary>The farthest ahead, in metres, that the mascot goes to stand clear of a tall panel at the foot of the screen.</summary>
    public float FarthestAhead { get; set; } = 9;

    /// <summary>How far ahead it aims now, from <see cref="DistanceAhead"/> to <see cref="FarthestAhead"/>.</summary>
    public float Ahead { get; private set; } = 4.5f;

    public float StopDistance { get; set; } = 0.5f;

    public float Speed { get; set; } = 3.5f;

    public float SegmentLength { get; set; } = 0.5f;

    public List<Vector3> interpolatedPath { get; private set; } = [];

    public LocationItem? Location => DATA.Ref?.SelectedLocation;

    public void Go(SceneObject? user)
    {
        if (Model is null)
            return;
        User = user;
        if (Model.IsActive != (user is not null))
        {
            Model.IsActive = user is not null;
            _onPath = false;
        }
    }

    /// <summary>Loads the venue's mascot from its cached file, and keeps it hidden until there is a path.</summary>
    public async Awaitable LoadMascot()
    {
        if (Location is not { } venue)
            return;
        var path = venue.MascotFilePath;
        if (_bundle is null && !string.IsNullOrEmpty(path) && File.Exists(path))
            _bundle = await ReadMascot(path);
        // Without a mascot of its own, the venue keeps the guide it has.
        if (_bundle is not { } bundle)
            return;
        Model?.Destroy();

        var model = bundle.Instantiate();
        model.SetParent(Owner);
        model.Pose = Pose.Identity;
        model.LocalScale = new Vector3(venue.MascotSize > 0 ? venue.MascotSize : 1);
        Animator = model.Find<Animator>() ?? model.FindInChildren<Animator>().FirstOrDefault();
        bundle.Unload();
        _bundle = null;
        model.IsActive = false;
        Model = model;
    }

    /// <summary>The mascot's file, or null when it cannot be read: a broken file leaves the guide that there is.</summary>
    private async Task<ModelBundle?> ReadMascot(string path)
    {
        try
        {
            return await Awaitable.Run(() => ModelBundle.Load(path), Lifetime);
        }
        catch (Exception error) when (error is InvalidDataException || FileStore.IsFailure(error))
        {
            Log.Error($"The mascot of venue {Location?.ID} cannot be shown: {error.Message}");
            return null;
        }
    }

    /// <summary>Stands in a model made in code, for a venue without a mascot file.</summary>
    public void UseModel(SceneObject model, Animator? animator)
    {
        Model?.Destroy();
        model.SetParent(Owner);
        model.IsActive = false;
        (Model, Animator) = (model, animator);
    }

    public void OnUpdate()
    {
        if (User is null || Model is null || Agent is null)
            return;

        // It leads no farther than the visitor sees over the floor, so that it never waits behind a wall.
        var corners = PathFinder.Ref is { } finder
            ? PathGeometry.InSight(finder.Path.Corners, finder.InSight, PathVisualizer.Ref?.PastCorner ?? 3, FarthestAhead)
            : [];
        interpolatedPath = corners.Count > 0 ? PathGeometry.InterpolatePath(corners, SegmentLength) : [];
        if (interpolatedPath.Count == 0)
        {
            Play("Idle");
            return;
        }

        var me = Agent.Owner;
        KeepClearOfPanels(me.Position);
        var aim = PathGeometry.GetPointAheadOfPlayer(interpolatedPath, User.Position, Ahead);

        // Shown anew, on a new path or a new floor, it starts where it leads from rather than running out from the feet.
        if (!_onPath)
        {
            Agent.Warp(aim);
            Turn(aim - User.Position, at: 1);
            _onPath = true;
        }
        PathVisualizer.Ref?.MaxRadius = Vector3.Distance(User.Position, me.Position);
        if (Vector3.Distance(me.Position, aim) > StopDistance)
            Agent.SetDestination(aim);
        else
            Agent.ResetPath();

        if (Agent.Velocity.Length() < 0.1f)
        {
            Play("Idle");
            var toUser = User.Position - me.Position;
            if (toUser.X * toUser.X + toUser.Z * toUser.Z > 0.001f)
                Turn(toUser);
        }
        else
        {
            Play("Walk");
            Turn(Agent.Velocity);
        }
    }

    /// <summary>
    /// Goes farther ahead while a panel over the camera view covers the mascot's feet, and comes back once a nearer place
    /// would be clear, so that it is seen whole above whichever panel is shown. Out of view it keeps its distance.
    /// </summary>
    private void KeepClearOfPanels(Vector3 feet)
    {
        Ahead = Math.Clamp(Ahead, DistanceAhead, Math.Max(FarthestAhead, DistanceAhead));
        if (ARRig.Ref?.Origin.Camera is not { } camera || User is null)
            return;
        if (IsCovered(camera, feet))
            Ahead = Math.Min(Ahead + 3 * Time.Delta, FarthestAhead);
        else if (Ahead > DistanceAhead && !IsCovered(camera, PathGeometry.GetPointAheadOfPlayer(interpolatedPath, User.Position, Ahead - 1)))
            Ahead = Math.Max(Ahead - Time.Delta, DistanceAhead);
    }

    /// <summary>Whether a point of the floor in front of the camera is below the picture or under a panel of the screen.</summary>
    private static bool IsCovered(Camera camera, Vector3 point)
    {
        var seen = camera.WorldToViewportPoint(point);
        if (seen.Z <= camera.NearClip || seen.X is < 0 or > 1 || seen.Y > 1)
            return false;
        if (seen.Y < 0)
            return true;
        return UiSystem.Current.HitTest(new Vector2(seen.X * Screen.Width, seen.Y * Screen.Height))?.FindInParents<ScreenCanvas>() is not null;
    }

    protected override void OnStart()
    {
        Agent?.Speed = Speed;
        Agent?.Acceleration = 8;
        Agent?.AngularSpeed = 120;
        Agent?.StoppingDistance = StopDistance;
    }

    private void Play(string state)
    {
        if (Animator is { } animator && animator.HasState(state) && animator.CurrentState != state)
            animator.Play(state);
    }

    private void Turn(Vector3 direction, float? at = null)
    {
        var level = direction with { Y = 0 };
        if (level.LengthSquared() < 1e-8f || Agent is null)
            return;
        var me = Agent.Owner;
        me.Rotation = Quaternion.Slerp(me.Rotation, Rotations.Look(level), Math.Clamp(at ?? 5 * Time.Delta, 0, 1));
    }
}
