using Orvenda.Engine.Maps;
using Orvenda.Guide;

namespace POI;

/// <summary>One point of interest: its place on the Earth, its marker on the home map and its label in the camera view.</summary>
public sealed class POIObject : Component
{
    public Signal<PointOfInterest> OnClick { get; } = new();

    public POIObjectMap? MapObject { get; set; }

    public POIObjectAR? ARObject { get; set; }

    /// <summary>The object that the placement keeps at the point's latitude and longitude.</summary>
    public SceneObject? Anchor { get; private set; }

    public PointOfInterest Data { get; private set; } = new();

    /// <summary>The index of the point's first category among the city's, or -1.</summary>
    public int Type { get; private set; } = -1;

    /// <summary>How many points were made before this one in the current set.</summary>
    public int Index { get; private set; }

    /// <summary>Whether the camera-view label may show.</summary>
    public bool IsVisible { get; set; }

    public Vector3 RootPosition => Anchor?.Position ?? Owner.Position;

    public double Distance => GPSController.Ref?.GetDistance(Data.gps)
        ?? (UserFix.Position is { } fix ? fix.DistanceTo(new GeoPoint(Data.gps.latitude, Data.gps.longitude)) : double.PositiveInfinity);

    /// <summary>The colour of a category: each index its own, the same everywhere.</summary>
    public static Color ColorOf(int type) => Colors.GetUniqueColor(Math.Max(type, 0), 0.8f, 0.8f);

    public void FillPOI(PointOfInterest point, int type, int index, GeoPlacer? placer)
    {
        (Data, Type, Index) = (point, type, index);
        if (placer is not null)
        {
            Anchor = new SceneObject(point.name);
            Anchor.Add(new GeoAnchor(placer, new GeoPoint(point.gps.latitude, point.gps.longitude)));
            Owner.AddChild(Anchor);
        }
        if (MapObject is { } marker)
        {
            marker.Bind(this);
            marker.OnClick.AddListener(HandleClick);
        }
        if (ARObject is { } label)
        {
            label.Bind(this);
            label.OnClick.AddListener(HandleClick);
        }
    }

    public void HandleClick() => OnClick.Invoke(Data);

    /// <summary>The marker and the label live elsewhere, on the map and in the world, and go with the point.</summary>
    protected override void OnDestroy()
    {
        MapObject?.Owner.Destroy();
        ARObject?.Owner.Destroy();
    }
}
