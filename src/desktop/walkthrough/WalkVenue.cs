using Orvenda.Core;
using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;
using Orvenda.Engine.Rendering;
using Orvenda.Guide;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>What the walk-through is built from: a venue's floors, markers and items as they were loaded from its folder.</summary>
public sealed class WalkVenue
{
    /// <summary>The venue category of parks, which are walked as open ground.</summary>
    public const int ParkCategory = 2;

    /// <summary>The venue category of forums, whose rooms are halls.</summary>
    public const int ForumCategory = 3;

    public static WalkVenue Empty { get; } = new() { Floors = [] };

    /// <summary>Half the side of the open square that stands for the town around the visitor, in metres.</summary>
    public const float TownReach = 400;

    /// <summary>The name of the town's one floor.</summary>
    public const string TownFloor = "Town";

    /// <summary>In the venue's order; the first is where the visit starts.</summary>
    public required IReadOnlyList<WalkFloor> Floors { get; init; }

    /// <summary>The markers that have a picture and a printed width, on floors that exist.</summary>
    public IReadOnlyList<WalkMarker> Markers { get; init; } = [];

    public IReadOnlyList<ItemObject> Items { get; init; } = [];

    /// <summary>The lifts and escalators that belong together, by the ids of their items on each floor.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Rides { get; init; } = [];

    /// <summary>The zones of each floor by the floor's name, whose colours choose the paint of the walls in them.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<ZoneGraph>> Zones { get; init; } = new Dictionary<string, IReadOnlyList<ZoneGraph>>();

    public WalkSetting Setting { get; init; }

    /// <summary>Where the visitor looks at the start, where there is no marker to look at: degrees clockwise from north.</summary>
    public float StartYaw { get; init; }

    /// <summary>Open ground has no walls and no ceiling, only its edges.</summary>
    public bool IsOutdoor => Setting == WalkSetting.Park;

    /// <summary>Whether a lift or an escalator takes the visitor anywhere, so that the keys for one are worth telling.</summary>
    public bool HasRides => Items.Any(item => item.displayItemType is ItemObject.ContentType.Lift or ItemObject.ContentType.Eskalator);

    /// <summary>Where on Earth the points of the venue's frame lie.</summary>
    public GeoFrame Geo { get; init; } = new(new GPS());

    /// <summary>Takes a loaded venue with its sub-venues, which share its frame.</summary>
    public static WalkVenue From(LocationItem venue)
    {
        var floors = ChooseMeshes(venue.SortingData.Floors, venue.LoadedData.Meshs).Select(Build).OfType<WalkFloor>().ToList();
        LocationItem[] all = [venue, .. venue.LoadedData.SubLocations];
        var markers = all.SelectMany(MarkersOf).Where(marker => floors.Exists(floor => floor.Name == marker.Record.floor)).ToList();
        return new WalkVenue
        {
            Floors = floors,
            Markers = markers,
            Items = [.. all.SelectMany(each => each.WorldItems)],
            Rides = [.. venue.Graph.groups.Select(group => group.ids)],
            Zones = all.SelectMany(each => each.Graph.floors).GroupBy(floor => floor.name)
                .ToDictionary(group => group.Key, group => (IReadOnlyList<ZoneGraph>)[.. group.SelectMany(floor => floor.zones)]),
            Setting = SettingOf(venue.Type),
            Geo = GeoFrame.Fit(venue.MainData.GPS, markers.Select(marker => marker.Record)),
        };
    }

    /// <summary>
    /// The town outside every venue: open ground under the sky, centred where the visitor stands, with north ahead, for
    /// looking about the town's sights away from any venue.
    /// </summary>
    /// <param name="facing">Where the visitor looks at the start, such as towards the nearest venue.</param>
    public static WalkVenue Town(GeoFix here, GeoPoint? facing = null)
    {
        var reach = TownReach;
        var ground = new MeshObject
        {
            meshName = TownFloor,
            vertices = [new(-reach, 0, -reach), new(-reach, 0, reach), new(reach, 0, reach), new(reach, 0, -reach)],
            indices = [0, 1, 2, 0, 2, 3],
        };
        return new WalkVenue
        {
            Floors = [new WalkFloor(ground)],
            Setting = WalkSetting.Park,
            StartYaw = facing is { } place ? (float)((GeoPoint)here).BearingTo(place) : 0,
            Geo = new GeoFrame(new GPS { latitude = (float)here.Latitude, longitude = (float)here.Longitude, altitude = (float)here.Altitude }),
        };
    }

    /// <summary>By the venue's category: parks are open ground, forums halls, and every other kind is walked as galleries.</summary>
    public static WalkSetting SettingOf(LocationType? type) => type?.id switch
    {
        ParkCategory => WalkSetting.Park,
        ForumCategory => WalkSetting.Forum,
        _ => WalkSetting.Museum,
    };

    public WalkFloor? Floor(string? name) => Floors.FirstOrDefault(floor => floor.Name == name);

    /// <summary>A floor whose mesh is broken is left out of the walk, and the rest of the venue can still be visited.</summary>
    private static WalkFloor? Build(MeshObject mesh)
    {
        try
        {
            return new WalkFloor(mesh);
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"The walk-through leaves out floor {mesh.meshName}: {error.Message}");
            return null;
        }
    }

    /// <summary>As the floors are shown in the AR scenes: by the venue's list when it has one, else all of them.</summary>
    private static List<MeshObject> ChooseMeshes(List<string> names, List<MeshObject> meshes) => names.Count == 0
        ? meshes
        : [.. names.Select(name => meshes.Find(mesh => mesh.meshName == name)).OfType<MeshObject>().DistinctBy(mesh => mesh.meshName)];

    private static IEnumerable<WalkMarker> MarkersOf(LocationItem venue)
    {
        foreach (var record in venue.LoadedData.CalibrationImages.elements)
        {
            if (record.width > 0 && venue.LoadedData.CalibrationTextures.Find(picture => picture.Name == record.name) is Texture2D picture)
                yield return new WalkMarker(record, picture);
        }
    }
}
