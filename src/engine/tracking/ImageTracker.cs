namespace Orvenda.Engine.Tracking;

/// <summary>
/// Works on one camera frame at a time, off the loop: follows the picture in sight, or else searches for one. Each result is
/// placed with the camera's pose in the frame that it was measured on, so it does not matter how late it comes.
/// </summary>
internal sealed class ImageTracker(ReferenceImageLibrary library)
{
    /// <summary>The seconds between searches, which leave the processor to the rest of the app while nothing is in view.</summary>
    private const double Rest = 0.2;

    private readonly MarkerRecogniser _recogniser = new(library);
    private readonly Dictionary<ReferenceImage, PoseEstimate> _estimates = [];
    private double _nextSearch;
    private bool _isBusy;

    /// <summary>The picture that the last frame examined showed.</summary>
    public PoseEstimate? InSight { get; private set; }

    /// <summary>Starts on a frame, unless the tracker is busy or resting.</summary>
    public bool Offer(CameraFrame frame, ICameraSource source)
    {
        if (_isBusy || (InSight is null && Time.Elapsed < _nextSearch))
            return false;
        ExamineAsync(frame, source.ReadPixels()).Forget();
        return true;
    }

    private async Task ExamineAsync(CameraFrame frame, GreyImage pixels)
    {
        var camera = frame.Motion ?? Pose.Identity;
        var followed = InSight;
        var expected = camera.Inverse() * (followed?.LastMeasured ?? Pose.Identity);

        // A distant picture must not keep a nearer one from being noticed.
        var searchesFirst = followed is not { IsReliable: true } && Time.Elapsed >= _nextSearch;
        Sighting? sighting = null;
        _isBusy = true;
        try
        {
            sighting = await Task.Run(() =>
            {
                using (pixels)
                {
                    return (searchesFirst ? _recogniser.Search(pixels, frame.Intrinsics) : null)
                        ?? (followed is null ? null : MarkerRecogniser.Follow(pixels, frame.Intrinsics, followed.Image, expected));
                }
            });
        }
        finally
        {
            _isBusy = false;
            if (searchesFirst)
                _nextSearch = Time.Elapsed + Rest;
            InSight = sighting is null ? null : Record(sighting, frame.Motion);
        }
    }

    private PoseEstimate Record(Sighting sighting, Pose? camera)
    {
        if (!_estimates.TryGetValue(sighting.Image, out var estimate))
            _estimates[sighting.Image] = estimate = new PoseEstimate(sighting.Image);

        if (camera is { } moving)
            estimate.Fuse(sighting, moving, Time.Elapsed);
        else
            estimate.Replace(sighting);
        return estimate;
    }
}
