namespace Orvenda.Engine.Tracking;

/// <summary>
/// Reports the pictures of its library that the camera sees, at the start of the frame, before any other update. It follows
/// one picture at a time. That one is reported as updated in every frame after the one in which it was added, and once more,
/// as limited, when it is lost.
/// </summary>
public sealed class ARTrackedImageManager(ARSession session) : Component, IUpdatable
{
    private readonly List<ARTrackedImage> _images = [];
    private readonly List<ARTrackedImage> _removed = [];
    private ImageTracker? _tracker;
    private long _offeredFrame;

    public Signal<TrackedImageChanges> TrackablesChanged { get; } = new();

    public ReferenceImageLibrary? ReferenceLibrary
    {
        get;
        set
        {
            if (field != value)
                Forget();
            field = value;
        }
    }

    /// <summary>With 0 nothing is looked for. More than one is never followed.</summary>
    public int RequestedMaxNumberOfMovingImages { get; set; } = 1;

    public bool SupportsMutableLibrary => true;

    /// <summary>The images found since the last reset, in sight or not.</summary>
    public IReadOnlyList<ARTrackedImage> Trackables => _images;

    public override int ExecutionOrder => ARSession.Order + 2;

    /// <summary>An empty library, to be filled and then set as the <see cref="ReferenceLibrary"/>.</summary>
    public ReferenceImageLibrary CreateRuntimeLibrary() => new();

    public void OnUpdate()
    {
        if (RequestedMaxNumberOfMovingImages <= 0 || ReferenceLibrary is not { Images.Count: > 0 } library)
            Forget();
        else if (session is { Frame: { } frame, Source: { } source } && session.FrameNumber != _offeredFrame)
        {
            _tracker ??= new ImageTracker(library);
            if (_tracker.Offer(frame, source))
                _offeredFrame = session.FrameNumber;
        }

        // Removals get a frame to themselves, so that no listener forgets an image that has just come back.
        if (_removed.Count > 0)
            ReportRemovals();
        else if (_images.Count > 0 || _tracker?.InSight is not null)
            ReportSight(_tracker?.InSight);
    }

    protected override void OnEnable()
    {
        Listen(session.WasReset, RemoveAll);
        Listen(session.Stopped, Forget);
    }

    protected override void OnDisable() => Forget();

    private void ReportRemovals()
    {
        ARTrackedImage[] removed = [.. _removed];
        _removed.Clear();
        foreach (var image in removed)
            (image.TrackingState, image.IsRemoved) = (TrackingState.None, true);
        TrackablesChanged.Invoke(new TrackedImageChanges([], [], removed));
    }

    private void ReportSight(PoseEstimate? sight)
    {
        // The lost image comes first, so that the last word a listener hears is about the one in sight.
        var updated = _images.FindAll(each => each.TrackingState == TrackingState.Tracking && each.ReferenceImage != sight?.Image);
        updated.ForEach(lost => lost.TrackingState = TrackingState.Limited);

        List<ARTrackedImage> added = [];
        if (sight is not null)
        {
            var known = _images.Find(each => each.ReferenceImage == sight.Image);
            var image = known ?? new ARTrackedImage(sight.Image);
            image.Pose = Owner.Pose * sight.Pose;
            image.TrackingState = sight.IsReliable ? TrackingState.Tracking : TrackingState.Limited;
            (known is null ? added : updated).Add(image);
            _images.AddRange(added);
        }

        if (added.Count + updated.Count > 0)
            TrackablesChanged.Invoke(new TrackedImageChanges(added, updated, []));
    }

    private void RemoveAll()
    {
        _removed.AddRange(_images);
        _images.Clear();
    }

    /// <summary>Unlike a reset, this also drops what was learnt about where the pictures hang.</summary>
    private void Forget()
    {
        RemoveAll();
        _tracker = null;
    }
}
