using System.Diagnostics.CodeAnalysis;

namespace Orvenda.Guide;

/// <summary>A venue's floors, their zones, and the lifts that join them.</summary>
public sealed class NavigationGraph
{
    public List<FloorGraph> floors = [];
    public List<LiftData> groups = [];

    public bool IsEmpty => floors.Count == 0 || groups.Count == 0;

    /// <summary>Finds a floor by name; a venue's only floor answers to any name.</summary>
    public bool Floor(string? floorName, [NotNullWhen(true)] out FloorGraph? floor)
    {
        floor = floors is [var only] ? only : floors.Find(candidate => candidate.name == floorName);
        return floor is not null;
    }

    /// <summary>The shaft that a lift's world item belongs to.</summary>
    public LiftData? GetGroup(int id) => groups.Find(group => group.ids.Contains(id));
}

public sealed class FloorGraph
{
    public string name = "";
    public List<ZoneGraph> zones = [];

    /// <summary>Finds a zone by its code; a floor's only zone answers to any code.</summary>
    public bool Zone((string Name, string Title) zoneCode, [NotNullWhen(true)] out ZoneGraph? zone)
    {
        zone = zones is [var only] ? only : zones.Find(candidate => candidate.ZoneCode == zoneCode);
        return zone is not null;
    }
}

/// <summary>The world items that are one lift shaft on different floors.</summary>
public sealed partial class LiftData
{
    public List<int> ids = [];
}
