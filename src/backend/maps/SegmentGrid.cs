namespace Orvenda.Backend;

/// <summary>
/// Files segments under the square cells of the map that they pass within a margin of, so that the segments near a place
/// or near another segment are found without looking at all of them.
/// </summary>
internal sealed class SegmentGrid
{
    private readonly double _side;
    private readonly Dictionary<(int X, int Y), List<int>> _cells = [];

    /// <param name="side">The side of a cell, on the map.</param>
    /// <param name="margin">How near a segment must come to a cell to be filed under it; at most a quarter of the side.</param>
    public SegmentGrid(IReadOnlyList<Segment> segments, double side, double margin)
    {
        _side = side;
        Margin = margin;
        Segments = segments;
        foreach (var (index, segment) in segments.Index())
        {
            foreach (var cell in CellsNear(segment))
            {
                if (!_cells.TryGetValue(cell, out var filed))
                    _cells[cell] = filed = [];
                filed.Add(index);
            }
        }
    }

    public IReadOnlyList<Segment> Segments { get; }

    public double Margin { get; }

    /// <summary>About how many times a segment would be filed: a cost to weigh before the grid is made.</summary>
    public static long Entries(Segment segment, double side) => 4 * (PieceCount(segment, side) + 1);

    /// <summary>The cells that a segment comes within the margin of, each once.</summary>
    public HashSet<(int X, int Y)> CellsNear(Segment segment)
    {
        // A piece no longer than half a cell, grown by the margin, lies across at most two cells each way.
        var pieces = PieceCount(segment, _side);
        var cells = new HashSet<(int X, int Y)>();
        for (var piece = 0; piece < pieces; piece++)
        {
            var (from, to) = (Along(segment, (double)piece / pieces), Along(segment, (double)(piece + 1) / pieces));
            var (west, east) = (Cell(Math.Min(from.X, to.X) - Margin), Cell(Math.Max(from.X, to.X) + Margin));
            var (north, south) = (Cell(Math.Min(from.Y, to.Y) - Margin), Cell(Math.Max(from.Y, to.Y) + Margin));
            for (var x = west; x <= east; x++)
            {
                for (var y = north; y <= south; y++)
                    cells.Add((x, y));
            }
        }
        return cells;
    }

    /// <summary>How many pairs of segments share a cell, counted once for each cell: the most that can be near each other.</summary>
    public long PairsSharing() => _cells.Values.Sum(filed => (long)filed.Count * (filed.Count - 1) / 2);

    /// <summary>The segments filed under a cell.</summary>
    public IReadOnlyList<int> In((int X, int Y) cell) => _cells.TryGetValue(cell, out var filed) ? filed : [];

    /// <summary>
    /// The segment nearest to a place, looked for in rings of cells around it up to a distance on the map; null if none is
    /// that near.
    /// </summary>
    public int? Nearest(MapPoint place, double within)
    {
        var (column, row) = (Cell(place.X), Cell(place.Y));
        var (best, bestDistance) = (-1, double.PositiveInfinity);
        var rings = (int)Math.Ceiling(within / _side) + 1;
        for (var ring = 0; ring <= rings; ring++)
        {
            foreach (var cell in Ring(column, row, ring))
            {
                foreach (var index in In(cell))
                {
                    var distance = Distance(Segments[index].Nearest(place), place);
                    if (distance < bestDistance || (distance == bestDistance && index < best))
                        (best, bestDistance) = (index, distance);
                }
            }

            // Whatever lies in the next ring is at least this far from the place, which is inside the middle cell.
            if (bestDistance <= ring * _side)
                break;
        }
        return best >= 0 && bestDistance <= within ? best : null;
    }

    private static int PieceCount(Segment segment, double side) =>
        (int)Math.Min(int.MaxValue - 1, Math.Ceiling(Distance(segment.From, segment.To) / (side / 2))) + 1;

    private static MapPoint Along(Segment segment, double share) => segment.From + (segment.To - segment.From) * share;

    private static double Distance(MapPoint a, MapPoint b) => double.Hypot(a.X - b.X, a.Y - b.Y);

    private static IEnumerable<(int X, int Y)> Ring(int column, int row, int ring)
    {
        if (ring == 0)
        {
            yield return (column, row);
            yield break;
        }
        for (var step = -ring; step < ring; step++)
        {
            yield return (column + step, row - ring);
            yield return (column + ring, row + step);
            yield return (column - step, row + ring);
            yield return (column - ring, row - step);
        }
    }

    private int Cell(double position) => (int)Math.Floor(position / _side);
}
