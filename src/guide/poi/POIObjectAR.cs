using Orvenda.Guide;

namespace POI;

/// <summary>A point's label in the camera view: its name, text, category and distance, placed and faded by distance.</summary>
public sealed class POIObjectAR : Component, ILateUpdatable
{
    public Signal OnClick { get; } = new();

    public TextElement? TitleText { get; init; }

    public TextElement? DescriptionText { get; init; }

    public SimpleTag? DistanceTag { get; init; }

    public SimpleTag? CategoryTag { get; init; }

    public CanvasGroup? CanvasGroup { get; init; }

    public required ButtonElement Button { get; init; }

    /// <summary>Takes the category's colour, where the label has such a mark; otherwise the button does.</summary>
    public Image? Marker { get; init; }

    /// <summary>The part that is hidden while the label is out of view.</summary>
    public required SceneObject Content { get; init; }

    /// <summary>The scale at the far limit (x) and at the near limit (y).</summary>
    public Vector2 Size { get; init; } = new(1, 2);

    /// <summary>The scale nearer than the near limit.</summary>
    public float StaticSize { get; init; } = 2;

    public Vector2 Alpha { get; init; } = new(0.6f, 1);

    public float StaticAlpha { get; init; } = 1;

    /// <summary>The near (x) and far (y) limits, in metres.</summary>
    public Vector2 Distance { get; init; } = new(50, 2000);

    /// <summary>How far in front of the camera far labels stand, in metres.</summary>
    public float StaticDistance { get; init; } = 30;

    public float SmoothingSpeed { get; init; } = 5;

    public float MaxViewAngle { get; init; } = 60;

    public POIObject? Bound { get; private set; }

    public bool IsInitialised { get; private set; }

    public void Bind(POIObject point)
    {
        Bound = point;
        var data = point.Data;
        if (data.name.Length > 0)
            TitleText?.SetTextForce(data.name);
        if (data.shortdescription.Length > 0)
            DescriptionText?.SetTextForce(data.shortdescription);
        if (CategoryTag is { } tag)
        {
            tag.IsActive = data.type.Count > 0;
            if (data.type.Count > 0)
                tag.UpdateTag(data.type[0]);
        }
        (Marker ?? Button.Image).Color = POIObject.ColorOf(point.Type);
        Place(smoothly: false);
        IsInitialised = true;
    }

    public void OnLateUpdate()
    {
        if (IsInitialised)
            Place(smoothly: true);
    }

    protected override void OnEnable() => Listen(Button.OnClick, OnClick.Invoke);

    private void Place(bool smoothly)
    {
        if (Bound is not { } point || POICore.Camera is not { } camera)
            return;
        var anchor = point.RootPosition;
        var distance = smoothly ? point.Distance : Vector3.Distance(camera.Position, anchor);
        DistanceTag?.UpdateTag(Utility.GetDistanceString(distance));
        var label = POILabel.For(this, distance, camera.Position, Vector3.Transform(Vector3.UnitZ, camera.Rotation), anchor, point.Type, point.Index);
        var shown = label.Shown && (!smoothly || point.IsVisible);
        if (Content.IsActive != shown)
            Content.IsActive = shown;
        if (!shown)
            return;

        var t = smoothly ? Math.Clamp(Time.Delta * SmoothingSpeed, 0, 1) : 1;
        if (Vector3.DistanceSquared(Owner.Position, label.Position) > 0.0001f)
            Owner.Position = Vector3.Lerp(Owner.Position, label.Position, t);
        if (MathF.Abs(Owner.LocalScale.X - label.Scale) > 0.001f)
            Owner.LocalScale = Vector3.Lerp(Owner.LocalScale, new Vector3(label.Scale), t);
        if (CanvasGroup is { } group && MathF.Abs(group.Alpha - label.Alpha) > 0.01f)
            group.Alpha = float.Lerp(group.Alpha, label.Alpha, t);
        var toCamera = (camera.Position - Owner.Position) with { Y = 0 };
        if (toCamera.LengthSquared() > 0.001f)
            Owner.Rotation = Rotations.Look(toCamera);
    }
}
