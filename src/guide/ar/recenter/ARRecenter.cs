using Orvenda.Engine.Tracking;

namespace Orvenda.Core;

/// <summary>
/// Announces the markers that the camera recognises, and while one of them is tracked keeps the virtual venue lined up
/// with it, so that the marker's place in the model lies where the camera sees the printed marker.
/// </summary>
public sealed partial class ARRecenter : Component, ILateUpdatable
{
    private double _lastCalibrationTime = double.NegativeInfinity;
    private int _lastScannedID = -1;
    private TrackedMarker? _arImage;
    private MarkerObjectInternal? _marker;

    public static ARRecenter? I { get; private set; }

    /// <summary>Asks the core object to reset the AR session.</summary>
    public static Signal OnSessionReset { get; } = new();

    /// <summary>Asks the core object to play a sound by name.</summary>
    public static Signal<string> PlaySound { get; } = new();

    /// <summary>Asks for a marker's sound, which the core object plays once for each marker in turn.</summary>
    public static Signal<string, int> PlaySoundID { get; } = new();

    /// <summary>Raised with each accepted scan: true when the marker reveals the floating signs.</summary>
    public Signal<bool> OnFloatPointEnabled { get; } = new();

    /// <summary>Raised in every update of a tracked marker of the venue.</summary>
    public Signal<CalibrationImageData, TrackedMarker> OnIndicatorSet { get; } = new();

    public Signal<CalibrationImage> OnImageScanned { get; } = new();

    /// <summary>Never raised; kept for the screens that listen to it.</summary>
    public Signal<bool> OnLogEvent { get; } = new();

    /// <summary>Recognition is armed: the scan prompt has shown the markers to look for.</summary>
    public bool IsReady { get; set; }

    /// <summary>The first calibration of the scene has happened.</summary>
    public bool IsCalibrated { get; set; }

    /// <summary>Shown while a marker is fully tracked.</summary>
    public SceneObject? Indicator { get; set; }

    /// <summary>Shown while a calibration sound is pending.</summary>
    public SceneObject? IndicatorInternal { get; set; }

    /// <summary>The root of the virtual venue, the one object that the re-alignment moves.</summary>
    public SceneObject? Environment { get; set; }

    /// <summary>The venue model's frame under <see cref="Environment"/>, in which markers are placed.</summary>
    public SceneObject? Building { get; set; }

    public float RecalibrationCooldownSeconds { get; set; } = 60;

    public float RecalibrationDelaySound { get; set; } = 1;

    /// <summary>Forgets the last scanned marker, so that it is announced again at once.</summary>
    public int LastID
    {
        set => _lastScannedID = value;
    }

    /// <summary>The marker being followed, if any.</summary>
    public MarkerObjectInternal? CurrentMarker => _marker;

    /// <summary>The tracker whose reports are followed; the scene controller hands it over.</summary>
    public ARTrackedImageManager? Manager
    {
        get;
        set
        {
            field?.TrackablesChanged.RemoveListener(OnTrackablesChanged);
            field = value;
            if (IsRunning)
                value?.TrackablesChanged.AddListener(OnTrackablesChanged);
        }
    }

    public override int ExecutionOrder => -1000;

    /// <summary>Turns the venue about the vertical line through a point, then moves it.</summary>
    public void ApplyRecenter(Vector3 offsetPosition, Vector3 rotateCenter, float angle)
    {
        if (Environment is not { } venue)
            return;
        var turn = Rotations.Euler(0, angle, 0);
        venue.Position = rotateCenter + Vector3.Transform(venue.Position - rotateCenter, turn);
        venue.Rotation = Quaternion.Normalize(turn * venue.Rotation);
        venue.Position += offsetPosition;
    }

    public void PlayStageSound() => PlaySound.Invoke("StageStart");

    /// <summary>Announces a marker by its id as if it had been scanned, without resetting the session.</summary>
    public void CallByID(int id)
    {
        _marker = ARImageManager.I?.GetByID(id);
        if (_marker?.Data is not { } data)
            return;
        CalibrationSoundAsync().Forget();
        Log.Info($"Marker ID: {id}");
        OnImageScanned.Invoke(data.CalibrationImage);
    }

    public void OnLateUpdate()
    {
        if (_marker?.Data is { } data && _arImage is { } image
            && data.CalibrationImage.itemType is ItemType.ImageСalibration or ItemType.ViewPoint)
            Realign(data.CalibrationImage, image);
    }

    protected override void OnCreate() => I = this;

    protected override void OnEnable() => Manager?.TrackablesChanged.AddListener(OnTrackablesChanged);

    protected override void OnDisable()
    {
        Manager?.TrackablesChanged.RemoveListener(OnTrackablesChanged);
        IsCalibrated = false;
        _lastCalibrationTime = double.NegativeInfinity;
        _lastScannedID = -1;
    }

    protected override void OnDestroy()
    {
        if (I == this)
            I = null;
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            _lastCalibrationTime = double.NegativeInfinity;
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (!paused)
            _lastCalibrationTime = double.NegativeInfinity;
    }

    private void OnTrackablesChanged(TrackedImageChanges changes)
    {
        if (!IsReady)
            return;
        foreach (var image in changes.Updated)
            Track(TrackedMarker.Of(image));
        if (changes.Removed.Count > 0)
            Lose();
    }
}
