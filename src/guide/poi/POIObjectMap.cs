using Orvenda.Engine.Maps;
using Orvenda.Guide;

namespace POI;

/// <summary>A point's marker on the home map: a coloured pin with its name, which grows with the zoom and glides.</summary>
public sealed class POIObjectMap : Component, ILateUpdatable
{
    public Signal OnClick { get; } = new();

    public TextElement? TitleText { get; init; }

    public required ButtonElement Button { get; init; }

    public required MapPin Pin { get; init; }

    /// <summary>Hides the whole marker where it would cover the map's attribution.</summary>
    public CanvasGroup? Group { get; init; }

    /// <summary>The name's card, which the map's labelling moves to a free side of the dot or hides.</summary>
    public UiObject? Name { get; init; }

    /// <summary>The coloured dot, which takes the point's category colour.</summary>
    public Image? DotImage { get; init; }

    /// <summary>The dot's diameter at scale 1, the part of the marker that names keep clear of.</summary>
    public float DotSize { get; init; }

    /// <summary>The marker's scale at zoom 5 and at zoom 20.</summary>
    public Vector2 Size { get; init; } = new(0.6f, 1);

    public float LerpSpeed { get; init; } = 5;

    public POIObject? Bound { get; private set; }

    public bool IsInitialised { get; private set; }

    public GeoPoint GPS => Bound is { Data.gps: var gps } ? new GeoPoint(gps.latitude, gps.longitude) : default;

    public float MapSize
    {
        get
        {
            var zoom = GPSMapHandler.Ref?.Zoom ?? Pin.Owner.FindInParents<MapView>()?.Zoom ?? 5;
            return Size.X + (Size.Y - Size.X) * Math.Clamp((zoom - 5) / 15, 0, 1);
        }
    }

    public void Bind(POIObject point)
    {
        Bound = point;
        if (point.Data.name.Length > 0)
            TitleText?.SetTextForce(point.Data.name);
        (DotImage ?? Button.Image).Color = POIObject.ColorOf(point.Type);
        Pin.Location = GPS;
        Pin.Owner.LocalScale = new Vector3(MapSize);
        IsInitialised = true;
    }

    /// <summary>Glides towards the point's place and its size for the zoom.</summary>
    public void OnLateUpdate()
    {
        if (!IsInitialised)
            return;
        var t = Math.Clamp(Time.Delta * LerpSpeed, 0, 1);
        Pin.Location = GeoPoint.Lerp(Pin.Location, GPS, t);
        Pin.Owner.LocalScale = Vector3.Lerp(Pin.Owner.LocalScale, new Vector3(MapSize), t);
    }

    protected override void OnEnable() => Listen(Button.OnClick, OnClick.Invoke);
}
