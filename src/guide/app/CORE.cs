using Orvenda.Engine.Device;
using Orvenda.Engine.Media;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.Tracking;

namespace Orvenda.Guide;

/// <summary>
/// The one component that lives as long as the app, on an object that outlives every scene: the settings, the AR
/// rig, the named sounds, and the start.
/// </summary>
public sealed partial class CORE(GuideSettings settings, XROrigin rig, AudioSource audio) : ReferenceBehaviour<CORE>
{
    private string _lastSound = "";
    private int _lastID;
    private int _lastCoinID;

    /// <summary>Frames a second.</summary>
    public enum FrameRate
    {
        FPS24 = 24,
        FPS30 = 30,
        FPS60 = 60,
        FPS90 = 90,
        FPS120 = 120,
        FPSBOOST = 121,
    }

    public GuideSettings Settings { get; } = settings;

    public FrameRate FPS_Android => Settings.FrameRate;

    public bool IsProduction => Settings.IsProduction;

    public bool UsePartPath => Settings.UsePartPath;

    public List<int> IgnoreList => Settings.IgnoreList;

    public ARSession ARSession => rig.Session;

    public XROrigin XROrigin => rig;

    public ARTrackedImageManager ARTrackedImageManager => rig.TrackedImageManager;

    public ARCameraManager ARCameraManager => rig.CameraManager;

    public Camera ARCamera => rig.Camera;

    public AudioSource AudioSource => audio;

    /// <summary>Forgets the last named sound, so that it may play again.</summary>
    public string LastSound
    {
        set => _lastSound = value;
    }

    /// <summary>Plays a named sound unless it was the last one; the start of a stage always plays.</summary>
    public void PlaySound(string soundType)
    {
        if (DATA.Ref is not { } data || (soundType == _lastSound && soundType != "StageStart"))
            return;
        _lastSound = soundType;
        if (ClipOf(data, soundType) is { } clip)
            PlaySound(clip).Forget();
    }

    /// <summary>Plays a named sound unless the last one of this kind was for the same thing.</summary>
    public void PlaySoundID(string soundType, int id) => PlayKeyed(soundType, id, ref _lastID);

    /// <summary>As <see cref="PlaySoundID"/>, with a memory of its own for coins.</summary>
    public void PlaySoundCoinID(string soundType, int id) => PlayKeyed(soundType, id, ref _lastCoinID);

    /// <summary>Waits for the source to be quiet, then starts the clip over whatever the source holds.</summary>
    public async Awaitable PlaySound(AudioClip clip)
    {
        while (audio.IsPlaying)
            await Wait.NextFrame(Lifetime);
        audio.PlayOneShot(clip);
    }

    /// <summary>The frame rate; a desktop's screen already sleeps as its system says.</summary>
    public void SetApplicationParameters() => FrameLoop.Current.TargetFrameRate = (int)FPS_Android;

    public void SetImageLoaderParameters() => Platform.Images.Timeout = TimeSpan.FromSeconds(60);

    public void SetCameraParameters() => ARCameraManager.RequestedLightEstimation = LightEstimation.None;

    /// <summary>The core lives as long as the app, so its subscriptions are never removed.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        ARRecenter.PlaySound.AddListener(PlaySound);
        ARRecenter.PlaySoundID.AddListener(PlaySoundID);
        ARRecenter.OnSessionReset.AddListener(ARSession.Reset);
        Owner.OutlivesScene = true;
        WorldItemManager.PlaySound.AddListener(PlaySound);
        CoinObject.PlaySound.AddListener(PlaySoundCoinID);
    }

    protected override void OnStart()
    {
        Loader.LoadInternalLanguages();
        SetApplicationParameters();
        SetImageLoaderParameters();
        SetCameraParameters();
        LoadingController.Ref?.Load();
    }

    private void PlayKeyed(string soundType, int id, ref int last)
    {
        if (DATA.Ref is not { } data || id == last)
            return;
        last = id;
        if (ClipOf(data, soundType) is { } clip)
            PlaySound(clip).Forget();
    }

    private static AudioClip? ClipOf(DATA data, string soundType) => soundType switch
    {
        "FirstCalibration" => data.LocalizedCalibrationClip,
        "Calibration" => data.Calibration,
        "StageStart" => data.LocalizedStageStartClip,
        "EndPoint" => data.LocalizedEndPointClip,
        "LiftExit" => data.LocalizedLiftExitClip,
        "Coin" => data.Coin,
        _ => null,
    };
}
