using Orvenda.Engine.Media;
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>
/// One world item in the virtual venue: it keeps its sign in view as its float mode and distance ask, plays its media
/// while shown, and reports arrival at the navigation target and the visitor at a lift of the route.
/// </summary>
public sealed partial class WorldItemObject : Component
{
    /// <summary>The types that float at half size; the others float at 0.8.</summary>
    public static readonly IReadOnlySet<string> SignTypes = new HashSet<string>
    {
        "default", "BoxSignPhoto", "SignAd", "BoxSignIcon", "MiniSignIcon", "MiniSignPhoto", "SignText", "SignTextNoTags",
        "SignArrowsLeft", "SignArrowsRight", "LargeSign", "MiniSignPhotoTitle",
    };

    private const float ArrivalDistance = 4;
    private const float FloatingSpeed = 5;

    private bool _floatingPoint;
    private bool _lookAtUser;
    private string _itemType = "";
    private float _detachDistance;
    private Vector3 _localRotation;
    private CancellationTokenSource? _cts;
    private bool _wasAudioPlaying;
    private bool _wasVideoPlaying;
    private bool _menuOpened;
    private float _distance;
    private int _activationDistance;

    /// <summary>Raised with the item's id when an item starts its video, so that every other one stops.</summary>
    public static Signal<int> OnVideoPlay { get; } = new();

    public int ID { get; private set; }

    public string Name { get; private set; } = "";

    public string Floor { get; private set; } = "";

    public string ZoneName { get; set; } = "";

    public string ZoneTitle { get; set; } = "";

    public bool DisplayOnGeneralMap { get; private set; }

    public ItemObject.ContentType DisplayItemType { get; private set; }

    /// <summary>The beacon's identifier for a beacon item, else empty.</summary>
    public string UUID { get; private set; } = "";

    public List<string> Tags { get; private set; } = [];

    public WorldItemMap? MapObject { get; set; }

    public List<WorldItemAR> ARObjects { get; set; } = [];

    /// <summary>The movable sign part.</summary>
    public SceneObject? DetachObject { get; set; }

    public SceneObject? ZoneArea { get; set; }

    public bool HasSubachievement { get; private set; }

    public int SubachievementId { get; private set; }

    /// <summary>How far in front of the camera a floating sign hovers, in metres.</summary>
    public float StaticDistance { get; set; } = 2;

    public Animator? Animator { get; set; }

    public VideoPlayer? VideoPlayer { get; set; }

    public AudioSource? AudioSource { get; set; }

    public string ImageURL { get; private set; } = "";

    public SceneObject? ModelObject { get; private set; }

    /// <summary>Whether the sign is shown.</summary>
    public bool IsAvailable { get; private set; }

    public List<RawImage> RawImagePhotos { get; private set; } = [];

    /// <summary>The picture that the item's video plays into.</summary>
    public Texture? RT { get; private set; }

    /// <summary>The record the item was filled from.</summary>
    public ItemObject? Data { get; private set; }

    /// <summary>Metres from the camera, as of the manager's last update of this item.</summary>
    public float Distance => MathF.Sqrt(_distance);

    /// <summary>The squared distance, which the manager writes.</summary>
    internal float SquaredDistance
    {
        get => _distance;
        set => _distance = value;
    }

    /// <summary>The place of the item's anchor.</summary>
    public Vector3 Position => Owner.Parent?.Position ?? Owner.Position;

    public (string Name, string Title) ZoneCode
    {
        get => (ZoneName, ZoneTitle);
        set => (ZoneName, ZoneTitle) = value;
    }

    private static SceneObject? Camera => ARRig.Ref?.Camera;

    public void FillItem(ItemObject data, int subAchievementId)
    {
        Data = data;
        (HasSubachievement, SubachievementId) = (subAchievementId != -1, subAchievementId);
        (IsAvailable, _activationDistance) = (!data.floatingPoint, data.content.activationRange);
        (ID, Floor, ZoneCode, Name, DisplayOnGeneralMap, Tags, ImageURL) =
            (data.id, data.floor, data.ZoneCode, data.name, data.displayOnGeneralMap, data.tags, data.ImageURL);
        (_floatingPoint, _lookAtUser, DisplayItemType) = (data.floatingPoint, data.lookAtUser, data.displayItemType);
        UUID = data.displayItemType == ItemObject.ContentType.Beacon ? data.teaser : "";
        (_itemType, _detachDistance, _localRotation) = (data.itemType, data.detachDistance, data.locationOnMap.localRotation);

        _cts = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        PrepareContentAsync(data, _cts.Token).Forget();

        if (Animator is { } animator)
        {
            animator.Enabled = !string.IsNullOrWhiteSpace(data.itemAnimationType);
            if (animator.Enabled)
                animator.SetTrigger(data.itemAnimationType);
        }
        MapObject?.FillItem(this, data);
        foreach (var view in ARObjects)
        {
            view.FillItem(this, data);
            view.OnClick.RemoveListener(HandleClick);
            view.OnClick.AddListener(HandleClick);
        }
    }

    public void UpdateObject(bool isFar, bool isVisible, bool isFloatPointEnabled)
    {
        var floating = isFloatPointEnabled && _floatingPoint;
        // The sign of the item that the way leads to shows from afar too.
        // Nor does a sign show through a wall, which would invite a walk into it.
        IsAvailable = isFloatPointEnabled ? isVisible : isVisible && (!isFar || IsWayTarget) && IsInSight();
        PlaceSign(floating);
        ScaleSign(floating);
        Face(isFloatPointEnabled || _lookAtUser);

        var shown = IsAvailable && !_menuOpened;
        if (DetachObject is { } sign && sign.IsActive != shown)
            sign.IsActive = shown;
        if (!shown)
        {
            StopAudio();
            StopVideo();
            return;
        }

        switch (DisplayItemType)
        {
            case ItemObject.ContentType.Model:
                if (ModelObject is not null && !_wasAudioPlaying && AudioSource is { } audio)
                {
                    audio.Play();
                    _wasAudioPlaying = true;
                }
                else if (ModelObject is null)
                {
                    StopAudio();
                }
                CheckArrival();
                break;
            case ItemObject.ContentType.Video:
                if (isFar)
                    StopVideo();
                CheckArrival();
                break;
            case ItemObject.ContentType.Default or ItemObject.ContentType.Hall:
                CheckArrival();
                break;
            case ItemObject.ContentType.Lift or ItemObject.ContentType.Eskalator or ItemObject.ContentType.Transition:
                CheckLift();
                break;
        }
        ARObjects.ForEach(view => view.SetDistance(Distance));
    }

    /// <summary>Shows the beacon zone for a while.</summary>
    public void EnableBeacon(bool state)
    {
        ZoneArea?.IsActive = state;
        Log.Error("Check BLE");
        HideZoneLaterAsync().Forget();
    }

    /// <summary>A tap on the sign: plays or stops a video, shows a model.</summary>
    public void HandleClick()
    {
        switch (DisplayItemType)
        {
            case ItemObject.ContentType.Video when VideoPlayer is { } player:
                if (player.IsPlaying)
                {
                    StopVideo(force: true);
                    ShowPlayIcons(true);
                    break;
                }
                player.Play();
                _wasVideoPlaying = true;
                if (RT is { } texture)
                    RawImagePhotos.ForEach(photo => photo.Texture = texture);
                AnnounceVideo();
                ShowPlayIcons(false);
                break;
            case ItemObject.ContentType.Model:
                ModelObject?.IsActive = true;
                break;
        }
    }

    public void TogglePoint(bool state) => _menuOpened = state;

    // These two hold for the item's whole life, not only while it is enabled: an item on a hidden floor is disabled, and
    // one that missed the menu's closing would keep its sign hidden when its floor shows again.
    protected override void OnCreate()
    {
        OnVideoPlay.AddListener(VideoStopCheck);
        ARScreens.OnMenuToggled.AddListener(TogglePoint);
    }

    protected override void OnEnable()
    {
        if (ARObjects.Count > 0)
            RawImagePhotos = [.. ARObjects.Select(view => view.Photo).OfType<RawImage>()];
    }

    protected override void OnDestroy()
    {
        OnVideoPlay.RemoveListener(VideoStopCheck);
        ARScreens.OnMenuToggled.RemoveListener(TogglePoint);
        foreach (var view in ARObjects)
            view.OnClick.RemoveListener(HandleClick);
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
        RT = null;
        ModelObject?.Destroy();
        ModelObject = null;
    }

    private void PlaceSign(bool floating)
    {
        if (DetachObject is not { } sign)
            return;
        if (!floating)
        {
            sign.LocalPosition = new Vector3(0, LiftAboveEye(), 0);
            return;
        }
        if (Camera is not { } camera)
            return;
        var toItem = Owner.Position - camera.Position;
        var direction = toItem.Length() > 1e-5f ? Vector3.Normalize(toItem) : Vector3.Zero;
        var goal = camera.Position + direction * StaticDistance;
        sign.Position = Vector3.Lerp(sign.Position, goal, Math.Clamp(Time.Delta * FloatingSpeed, 0, 1));
    }

    private void ScaleSign(bool floating)
    {
        if (DetachObject is not { } sign)
            return;
        var size = floating ? (SignTypes.Contains(_itemType) ? 0.5f : 0.8f) : _detachDistance > 0 ? _detachDistance / 6 : 1;
        var isTarget = IsWayTarget;
        MarkTarget(isTarget);
        var scale = new Vector3(Math.Max(size, ReadableSize(sign)) * (isTarget ? TargetGrowth : 1));
        if (Vector3.DistanceSquared(sign.LocalScale, scale) >= 1e-10f)
            sign.LocalScale = scale;
    }

    private void Face(bool facing)
    {
        MapObject?.Angle = -Owner.LocalRotation.ToEuler().Y;
        if (!facing)
        {
            Owner.LocalRotation = Rotations.Euler(_localRotation);
            return;
        }
        if (Camera is not { } camera || DetachObject is not { } sign)
            return;
        var (dx, dz) = (camera.Position.X - sign.Position.X, camera.Position.Z - sign.Position.Z);
        if (dx * dx + dz * dz > 1e-4f)
            sign.Rotation = Rotations.Look(new Vector3(dx, 0, dz));
    }

    /// <summary>Arrival counts only on the visitor's own floor, so that an item right above or below does not end the walk.</summary>
    private void CheckArrival()
    {
        if (Distance >= ArrivalDistance || PathFinder.Ref is not { } finder || !OnRoute(finder))
            return;
        if (FloorManager.Key(Floor) != FloorManager.Key(finder.CurrentFloor))
            return;
        finder.ClearTarget();
        WorldItemManager.Ref?.PlayEndPointSound();
    }

    private void CheckLift()
    {
        if (Distance < _activationDistance / 100f && PathFinder.Ref is { } finder && OnRoute(finder))
            ARScreens.RoutePanel?.CallLift(this);
    }

    private bool OnRoute(PathFinder finder) => finder.Route.Exists(step => step.target == this);

    private void StopAudio()
    {
        if (!_wasAudioPlaying)
            return;
        if (AudioSource is { IsPlaying: true } audio)
            audio.Stop();
        _wasAudioPlaying = false;
    }

    private void StopVideo(bool force = false)
    {
        if (!_wasVideoPlaying && !force)
            return;
        if (VideoPlayer is { IsPlaying: true } player)
            player.Stop();
        _wasVideoPlaying = false;
    }

    private void VideoStopCheck(int id)
    {
        if (DisplayItemType != ItemObject.ContentType.Video || id == ID)
            return;
        StopVideo(force: true);
        ShowPlayIcons(true);
    }

    private void AnnounceVideo()
    {
        OnVideoPlay.Invoke(ID);
        if (!SCENE.IsActiveScene(SceneType.AR_Path))
            return;
        DebugLog.Info($"WorldItem: {ID} task completed!");
        DATA.Ref?.SelectedRoute?.ActiveStage?.CompleteTask(ID, -1);
    }

    private void ShowPlayIcons(bool shown) => ARObjects.ForEach(view => view.PlayImage?.IsActive = shown);

    private async Awaitable HideZoneLaterAsync()
    {
        await Wait.Seconds(20, Lifetime);
        ZoneArea?.IsActive = false;
    }
}
