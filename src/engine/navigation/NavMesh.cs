namespace Orvenda.Engine.Navigation;

/// <summary>
/// Where a <see cref="Walker"/> can go on one floor, in the frame of the floor's mesh. It may be built on any thread,
/// and answers one thread at a time.
/// </summary>
public sealed class NavMesh
{
    /// <summary>A wall keeps two radii clear, so a stride of less than one cannot come out on its far side.</summary>
    private const float Stride = Walker.Radius / 2;

    /// <summary>How far short of its end a look over the floor stops, in metres.</summary>
    private const float Margin = 0.02f;

    /// <summary>How finely a look over the floor seeks where it comes back onto the floor past a corner, in metres.</summary>
    private const float GapStep = 0.05f;

    /// <summary>How many times a look may pass close by a corner before it counts as hidden.</summary>
    private const int MostGaps = 4;

    private readonly List<Sheet> _sheets;
    private readonly CellMesh _cells;
    private readonly PathSearch _search;
    private readonly Relief _relief;

    private NavMesh(List<Sheet> sheets)
    {
        _sheets = sheets;
        _cells = new CellMesh(sheets);
        _relief = new Relief(sheets);
        _search = new PathSearch(_cells, _relief);
    }

    /// <summary>
    /// The edges of the floor itself, not shrunk, with the floor on their left as seen from above. A ring ends on its first
    /// point; where the floor passes over itself, rings come in several lengths.
    /// </summary>
    public IReadOnlyList<Vector3[]> Outline =>
        field ??= [.. _sheets.SelectMany(sheet => sheet.Outline.Select(line => Relief.Lay(line, sheet.Ground)))];

    /// <summary>Builds from triangles of either winding, which need not be welded and may overlap or be degenerate.</summary>
    /// <exception cref="InvalidDataException">The indices do not describe triangles of these vertices.</exception>
    public static NavMesh Build(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices) =>
        new(Sheet.Cut(Facet.Read(vertices, indices)));

    /// <summary>The walkable point under a position or else the nearest one, if that is within a distance.</summary>
    public Vector3? Nearest(Vector3 position, float maxDistance = float.PositiveInfinity) =>
        _cells.Nearest(position)?.Position is { } found && Vector3.Distance(found, position) <= maxDistance ? found : null;

    /// <summary>
    /// The shortest path between the walkable points nearest to two positions. It is partial when the goal cannot be
    /// reached from the start, or when either position is more than a step above or below its nearest walkable point,
    /// as one on a ledge too narrow to stand on is.
    /// </summary>
    public NavMeshPath FindPath(Vector3 from, Vector3 to)
    {
        if (_cells.Nearest(from) is not { } start || _cells.Nearest(to) is not { } goal)
            return NavMeshPath.Empty;

        var island = _cells.Islands[start.Cell];
        var (status, end) = _cells.Islands[goal.Cell] == island
            ? (NavMeshPathStatus.Complete, goal)
            : (NavMeshPathStatus.Partial, _cells.Nearest(goal.Position, island) ?? start);
        if (IsAdrift(from, start) || IsAdrift(to, goal))
            status = NavMeshPathStatus.Partial;
        return _search.Find(start, end) is var (bends, legs) ? new NavMeshPath(status, _relief.Lay(bends, legs)) : NavMeshPath.Empty;
    }

    private static bool IsAdrift(Vector3 position, Spot spot) => Math.Abs(position.Y - spot.Height) > Walker.StepHeight;

    /// <summary>
    /// Whether the floor shows the way in a straight line from the walkable point nearest to one position to another:
    /// what someone standing there sees of it. The walkable surface keeps a walker's radius from the walls, so a line may
    /// leave it for up to two radii, as one that passes close by a corner does, without meeting a wall; a longer gap is a
    /// wall or a drop between.
    /// </summary>
    public bool CanSee(Vector3 from, Vector3 to)
    {
        if (_cells.Nearest(from) is not { } spot || !float.IsFinite(to.X + to.Z))
            return false;

        // A point of a path lies on the floor's very edge at a corner, where rounding could put it a hair outside.
        var target = PlanPoint.Of(to);
        var length = (target - spot.Point).Length;
        if (length < Margin)
            return true;
        target = PlanPoint.Lerp(spot.Point, target, 1 - Margin / length);
        for (var gaps = 0; gaps < MostGaps; gaps++)
        {
            if (_cells.Leaves(spot, target) is not { } exit)
                return true;
            var left = (target - exit).Length;
            var ahead = (target - exit) * (1 / Math.Max(left, 1e-9));
            Spot? back = null;
            for (var gap = GapStep; gap <= 2 * Walker.Radius && back is null; gap += GapStep)
            {
                if (gap >= left)
                    return true;
                var point = exit + ahead * gap;
                if (_cells.Nearest(point.AtHeight(spot.Height)) is { } found && (found.Point - point).Length < 1e-3)
                    back = found;
            }
            if (back is not { } next)
                return false;
            spot = next;
        }
        return false;
    }

    /// <summary>Where on the floor a level step ends, sliding along any wall in its way.</summary>
    public Vector3 Slide(Vector3 from, Vector3 step)
    {
        if (_cells.Nearest(from) is not { } spot || !float.IsFinite(step.Length()))
            return from;

        step.Y = 0;
        var strides = MathF.Ceiling(step.Length() / Stride);
        for (var i = 0; i < strides; i++)
            spot = _cells.Nearest(spot.Position + step / strides, _cells.Islands[spot.Cell]) ?? spot;
        return spot.Position;
    }
}
