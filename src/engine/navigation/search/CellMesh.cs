using static Orvenda.Engine.Navigation.HalfEdge;

namespace Orvenda.Engine.Navigation;

/// <summary>
/// The area open to a walker's centre as triangular cells that know their neighbours. Searches go from cell to cell,
/// so layers that lie over one another never get mixed up.
/// </summary>
internal sealed partial class CellMesh
{
    private readonly Ground[] _grounds;
    private readonly int[] _walls;
    private readonly BoxTree _cellTree;
    private readonly BoxTree _wallTree;

    public CellMesh(List<Sheet> sheets)
    {
        // Each tile gets the points that the others have on its border, so that the cells of both sides match edge for edge.
        var seams = sheets.SelectMany(sheet => OnBorder(sheet, sheet.Rings.SelectMany(ring => ring))).ToHashSet();
        List<PlanPoint> starts = [];
        List<Ground> grounds = [];
        foreach (var sheet in sheets)
        {
            var corners = Triangulation.Fill(sheet.Rings, OnBorder(sheet, seams));
            starts.AddRange(corners);
            grounds.AddRange(Enumerable.Repeat(sheet.Ground, corners.Count / 3));
        }
        (Starts, _grounds) = ([.. starts], [.. grounds]);

        Twins = PairEdges();
        Islands = FindIslands();
        _walls = [.. Enumerable.Range(0, Twins.Length).Where(edge => Twins[edge] == None)];
        _wallTree = new BoxTree([.. _walls.Select(edge => Box.Around(Starts[edge]).With(Starts[Next(edge)]))]);
        _cellTree = new BoxTree([.. starts.Chunk(3).Select(cell => Box.Around(cell[0]).With(cell[1]).With(cell[2]))]);
    }

    /// <summary>For each edge, the point at which it starts.</summary>
    public PlanPoint[] Starts { get; }

    /// <summary>For each edge, the same edge of the cell beyond it; none at a wall.</summary>
    public int[] Twins { get; }

    /// <summary>For each cell, a number that it shares with just the cells that can be reached from it.</summary>
    public int[] Islands { get; }

    public Spot SpotAt(int cell, PlanPoint point) => new(cell, point, _grounds[cell].HeightAt(point));

    /// <summary>A spot's point moved by a hair towards the middle of its cell, so that it is on none of its edges.</summary>
    public PlanPoint Within(Spot spot)
    {
        var edge = 3 * spot.Cell;
        return PlanPoint.Lerp(spot.Point, (Starts[edge] + Starts[edge + 1] + Starts[edge + 2]) * (1 / 3.0), 1e-5);
    }

    /// <summary>
    /// Where the straight line from a spot to a point of the plan first leaves the walkable surface, or nothing when it
    /// stays on it: carried from cell to cell through the edge that it leaves by until it ends in a cell or meets a wall.
    /// A line that runs along a wall or passes through a corner, as one between two corners of a path does, is let
    /// through: within a tenth of a millimetre, the side that a point lies on is not known.
    /// </summary>
    public PlanPoint? Leaves(Spot spot, PlanPoint target)
    {
        const double Tolerance = 1e-4;
        var eye = Within(spot);
        var reach = (target - eye).Length;
        var (cell, entry) = (spot.Cell, None);
        for (var crossed = 0; crossed <= Twins.Length / 3; crossed++)
        {
            var exit = None;
            for (var edge = 3 * cell; edge < 3 * cell + 3; edge++)
            {
                var (a, b) = (Starts[edge], Starts[Next(edge)]);
                if (edge == entry || PlanPoint.Side(a, b, target) >= -Tolerance * (b - a).Length)
                    continue;
                var (sideA, sideB) = (Sign(PlanPoint.Side(eye, target, a)), Sign(PlanPoint.Side(eye, target, b)));
                if (sideA * sideB <= 0 && (sideA, sideB) != (0, 0) && (exit == None || Twins[exit] == None))
                    exit = edge;
            }
            if (exit == None)
                return null;
            if (Twins[exit] == None)
            {
                var (a, b) = (Starts[exit], Starts[Next(exit)]);
                var (sideA, sideB) = (PlanPoint.Side(eye, target, a), PlanPoint.Side(eye, target, b));
                return PlanPoint.Lerp(a, b, Math.Clamp(sideA / (sideA - sideB), 0, 1));
            }
            (entry, cell) = (Twins[exit], Twins[exit] / 3);
        }
        return eye;

        int Sign(double side) => Math.Abs(side) < Tolerance * reach ? 0 : Math.Sign(side);
    }

    private static IEnumerable<PlanPoint> OnBorder(Sheet sheet, IEnumerable<PlanPoint> points) =>
        sheet.Tile is { } tile ? points.Where(tile.HasOnBorder) : [];

    private int[] PairEdges()
    {
        var twins = new int[Starts.Length];
        Array.Fill(twins, None);

        // Edges with the same ends, one for each layer, are kept as a chain from the newest back.
        var newest = new Dictionary<(PlanPoint, PlanPoint), int>(Starts.Length);
        var older = new int[Starts.Length];
        for (var edge = 0; edge < Starts.Length; edge++)
        {
            var (from, to) = (Starts[edge], Starts[Next(edge)]);
            var other = newest.GetValueOrDefault((to, from), None);
            while (other != None && (twins[other] != None || !AreLevel(edge / 3, other / 3, PlanPoint.Lerp(from, to, 0.5))))
                other = older[other];

            if (other == None)
                (older[edge], newest[(from, to)]) = (newest.GetValueOrDefault((from, to), None), edge);
            else
                (twins[edge], twins[other]) = (other, edge);
        }
        return twins;
    }

    private bool AreLevel(int cell, int other, PlanPoint point) =>
        _grounds[cell] == _grounds[other]
        || Math.Abs(SpotAt(cell, point).Height - SpotAt(other, point).Height) <= Walker.StepHeight;

    private int[] FindIslands()
    {
        var sets = new DisjointSets(_grounds.Length);
        for (var edge = 0; edge < Twins.Length; edge++)
        {
            if (Twins[edge] > edge)
                sets.Join(edge / 3, Twins[edge] / 3);
        }
        return [.. Enumerable.Range(0, _grounds.Length).Select(sets.GroupOf)];
    }
}
