using System.Diagnostics.CodeAnalysis;

namespace Orvenda.Guide;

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
