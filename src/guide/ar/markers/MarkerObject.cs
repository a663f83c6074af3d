
namespace Orvenda.Guide;

/// <summary>A marker's visible object: its photo turned towards the camera, and a panel that can show a world item.</summary>
public sealed class MarkerObject : MarkerObjectInternal, ILateUpdatable
{
    public Signal OnClick { get; } = new();

    public RawImage? PhotoImage { get; set; }

    public Button? Button { get; set; }

    /// <summary>The part that turns towards the camera.</summary>
    public SceneObject? View { get; set; }

    /// <summary>The scale on the outdoor map: x at zoom 5 and below, y at zoom 20 and above.</summary>
    public Vector2 Size { get; set; } = new(0.5f, 1);

    public float LerpSpeed { get; set; } = 5;

    /// <summary>The panel that shows a world item, with its title, text and button.</summary>
    public SceneObject? Panel { get; set; }

    public Label? Title { get; set; }

    public Label? Description { get; set; }

    public Button? ItemButton { get; set; }

    public ItemObject? PanelItem { get; private set; }

    public override CalibrationImageData? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (value is null)
                return;
            PhotoImage?.Texture = value.Image;
            UpdatePosition();
        }
    }

    public float MapSize
    {
        get
        {
            var zoom = ARScreens.Map?.Zoom ?? 5;
            var f = Math.Clamp((zoom - 5) / 15, 0, 1);
            return Size.X + (Size.Y - Size.X) * f;
        }
    }

    public override void CheckMarker()
    {
        if (_data is not { SubAchievementID: not -1 and var id })
            return;
        if (DATA.Ref?.GetSubAchievementByID(id) is { done: false } sub)
        {
            Loader.DoneAchievements(sub.id).Forget();
            DebugLog.Info($"Complete SubAchievement ID {sub.id}");
        }
    }

    public void SetMarkerItem(ItemObject item)
    {
        PanelItem = item;
        if (Panel is { } panel && ARRig.Ref?.Camera is { } camera)
        {
            panel.IsActive = true;
            panel.Position = camera.Position;
            panel.Rotation = camera.Rotation;
        }
        Title?.Text = item.name;
        Description?.Text = item.descriptionFull;
    }

    public void UpdatePosition()
    {
        if (_data?.CalibrationImage is not { } record)
            return;
        Owner.Name = record.name;
        Owner.LocalPosition = record.localPosition;
        Owner.LocalRotation = Rotations.Euler(record.localEulerAngles);
    }

    public void UpdateGPSPosition()
    {
        if (_data?.CalibrationImage is not { gps: { } gps } || ARScreens.Map is not { } map)
            return;
        var target = map.GeoToWorld(gps.latitude, gps.longitude);
        var t = Math.Clamp(Time.Delta * LerpSpeed, 0, 1);
        Owner.Position = Vector3.Lerp(Owner.Position, target, t);
        Owner.LocalScale = Vector3.Lerp(Owner.LocalScale, new Vector3(MapSize), t);
    }

    public void OnLateUpdate()
    {
        if (View is not { } view || ARRig.Ref?.Camera is not { } camera)
            return;
        var d = (camera.Position - view.Position) with { Y = 0 };
        if (d.LengthSquared() > 0.001f)
            view.Rotation = Rotations.Look(d);
    }

    protected override void OnEnable()
    {
        if (Button is { } button)
            Listen(button.OnClick, OnClick.Invoke);
        if (ItemButton is { } itemButton)
            Listen(itemButton.OnClick, OpenItem);
    }

    /// <summary>Opens whichever item was set last.</summary>
    private void OpenItem()
    {
        if (PanelItem is { } item)
            ARScreens.ItemPreview?.ShowPreview(item);
    }
}
