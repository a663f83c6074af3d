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
