
namespace Orvenda.Guide;

/// <summary>A marker's visible object: its photo turned towards the camera, and a panel that can show a world item.</summary>
public sealed class MarkerObject : MarkerObjectInternal, ILateUpdatable
{
    public Signal OnClick { get; } = new();

    public RawImage? PhotoImage { get; set; }

    public Button? Button { get; set; }

    /// <summary>The part that turns towards the camera.</summary>
    public SceneObject? View { get; set; }

    public float LerpSpeed { get; set; } = 5;

    /// <summary>The width of the marker's pin at scale 1, in metres.</summary>
    public float Width { get; set; } = 1;

    /// <summary>In the camera view, farther markers stand this many metres away, in the direction of their place.</summary>
    public float ViewDistance { get; set; } = 25;

    /// <summary>In the camera view, nearer markers stand this many metres away, so as not to fill it.</summary>
    public float NearestDistance { get; set; } = 2;

    /// <summary>How wide the pin looks, in degrees: x for a near place, y for a far one.</summary>
    public Vector2 ViewAngle { get; set; } = new(6.5f, 4);

    /// <summary>How far above eye level the pin stands, in degrees, so that the way ahead stays clear.</summary>
    public float Lift { get; set; } = 3;

    /// <summary>Shows how far away the marker's place is.</summary>
    public Label? DistanceText { get; set; }

    /// <summary>The pin's last place in the camera view; nothing until there has been a fix to place it by.</summary>
    public GPSMarkerView? Placed { get; private set; }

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

    /// <summary>
    /// Moves the pin towards its place in the camera view. Without a fix it stays hidden rather than standing at the
    /// camera; the first placing is at once, the later ones glide.
    /// </summary>
    public void UpdateGPSPosition()
    {
        if (_data?.CalibrationImage is not { gps: { } gps } || ARScreens.Map is not { } map || ARRig.Ref?.Camera is not { } camera)
            return;
        if (map.GeoToWorld(gps.latitude, gps.longitude) is not { } place)
        {
            View?.IsActive = false;
            return;
        }

        var view = GPSMarkerView.For(this, camera.Position, Vector3.Transform(Vector3.UnitZ, camera.Rotation), place);
        var t = Placed is null ? 1 : Math.Clamp(Time.Delta * LerpSpeed, 0, 1);
        Owner.Position = Vector3.Lerp(Owner.Position, view.Position, t);
        Owner.LocalScale = Vector3.Lerp(Owner.LocalScale, new Vector3(view.Scale), t);
        DistanceText?.Text = Utility.GetDistanceString(view.Distance);
        View?.IsActive = true;
        Placed = view;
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
