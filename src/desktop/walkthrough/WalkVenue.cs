using Orvenda.Core;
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
