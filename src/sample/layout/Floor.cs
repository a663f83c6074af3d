namespace Orvenda.Sample;

/// <summary>One storey: rectangles of walkable floor, with walls wherever they end.</summary>
/// <param name="Level">Metres above the venue's ground.</param>
internal sealed record Floor(string Name, float Level)
{
    public required Area[] Rooms { get; init; }

    public Area[] Doorways { get; init; } = [];

    /// <summary>Short cuts that the step-free mesh leaves out.</summary>
    public Area[] Steps { get; init; } = [];

    /// <summary>Pillars, ponds and whatever else must be walked around.</summary>
    public Area[] Obstacles { get; init; } = [];

    /// <summary>A point belongs to the first zone that holds it, so zones that lie within an earlier one only colour the map.</summary>
    public required Zone[] Zones { get; init; }

    /// <summary>Whether the map shows a drawn plan in place of coloured zones.</summary>
    public bool HasPlan { get; init; }

    public Area Bounds => new(Rooms.Min(r => r.West), Rooms.Min(r => r.South), Rooms.Max(r => r.East), Rooms.Max(r => r.North));

    public Spot At(float x, float z, Facing facing = Facing.North) => new(this, x, z, facing);

    /// <summary>Two triangles for each square metre, sharing their corners and facing up.</summary>
    public (List<Vector3> Vertices, List<int> Indices) Mesh(bool stepFree)
    {
        Area[] walkable = [.. Rooms, .. Doorways, .. stepFree ? [] : Steps];
        List<Vector3> vertices = [];
        List<int> indices = [];
        Dictionary<(int, int), int> corners = [];
        foreach (var (x, z) in walkable.SelectMany(area => area.Cells).Except(Obstacles.SelectMany(area => area.Cells)))
        {
            int a = Corner(x, z), b = Corner(x, z + 1), c = Corner(x + 1, z + 1), d = Corner(x + 1, z);
            indices.AddRange([a, b, c, a, c, d]);
        }
        return (vertices, indices);

        int Corner(int x, int z)
        {
            if (corners.TryAdd((x, z), vertices.Count))
                vertices.Add(new Vector3(x, Level, z));
            return corners[(x, z)];
        }
    }
}
