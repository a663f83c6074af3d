using Orvenda.Engine.Navigation;

namespace Orvenda.Benchmarks;

/// <summary>
/// Shortest paths over a <see cref="Level"/> found the slow and sure way, from what the level was made of and not from its
/// mesh: a visibility graph of every corner that a walker's clearance puts round the feet of walls and the edges of drops,
/// searched exhaustively. It also tells whether a given path keeps to the ground and clear of everything on the way.
/// </summary>
internal sealed class LevelPaths
{
    /// <summary>How much nearer than a radius a checked path may come to a barrier, for the rounding of corners.</summary>
    public const double Slack = 0.02;

    /// <summary>Corners are put on a polygon round each end of a barrier whose sides touch the clearance circle.</summary>
    private const int ArcSides = 4;

    private static readonly (int X, int Z)[] s_sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly Patch[] _patches;
    private readonly Dictionary<(int, int), List<int>> _atSquare = [];
    private readonly int[,] _beyond;
    private readonly List<Barrier> _barriers;
    private readonly int[][] _nearby;
    private readonly List<Node> _nodes = [];
    private readonly List<(int Node, double Length)>[] _links;

    public LevelPaths(Level level)
    {
        _patches = [.. level.Patches];
        for (var i = 0; i < _patches.Length; i++)
        {
            var key = (_patches[i].X, _patches[i].Z);
            if (!_atSquare.TryGetValue(key, out var list))
                _atSquare[key] = list = [];
            list.Add(i);
        }

        _beyond = new int[_patches.Length, s_sides.Length];
        _barriers = [.. Merge(level.Walls), .. Merge(Drops())];
        _nearby = NearbyBarriers();
        FindNodes();
        _links = new List<(int, double)>[_nodes.Count];
        Parallel.For(0, _nodes.Count, Link);
    }

    public int NodeCount => _nodes.Count;

    /// <summary>The patch under a point at about a height, if any.</summary>
    public int? PatchAt(Vector3 point)
    {
        if (!_atSquare.TryGetValue(((int)Math.Floor(point.X), (int)Math.Floor(point.Z)), out var found))
            return null;
        var best = found.MinBy(patch => Math.Abs(_patches[patch].HeightAt(point.X, point.Z) - point.Y));
        return Math.Abs(_patches[best].HeightAt(point.X, point.Z) - point.Y) <= Walker.StepHeight ? best : null;
    }

    /// <summary>Whether a walker can stand at a point with some room to spare.</summary>
    public bool IsRoomy(Vector3 point, double margin) =>
        PatchAt(point) is { } patch && Clearance(patch, point.X, point.Z) >= Walker.Radius + margin;

    /// <summary>
    /// The length, seen from above, of the shortest path between two points, or infinity when there is none. A known
    /// length of some path between them keeps the search to the places where one no more than a little longer could go:
    /// the corners here keep a full radius clear, so the path found may be a trifle longer than one that cuts them.
    /// </summary>
    public double Shortest(Vector3 from, Vector3 to, double knownLength = double.PositiveInfinity)
    {
        if (PatchAt(from) is not { } start || PatchAt(to) is not { } goal)
            return double.PositiveInfinity;

        var (fx, fz, tx, tz) = ((double)from.X, (double)from.Z, (double)to.X, (double)to.Z);
        var best = Trace(start, fx, fz, tx, tz, goal, 1e-9) ? double.Hypot(tx - fx, tz - fz) : double.PositiveInfinity;
        var limit = Math.Min(best, knownLength * 1.02 + 0.01);

        var walked = new Dictionary<int, double>();
        var open = new PriorityQueue<int, double>();
        for (var i = 0; i < _nodes.Count; i++)
        {
            var node = _nodes[i];
            var toNode = double.Hypot(node.X - fx, node.Z - fz);
            if (toNode + double.Hypot(tx - node.X, tz - node.Z) <= limit && Trace(start, fx, fz, node.X, node.Z, node.Patch, 1e-9))
            {
                walked[i] = toNode;
                open.Enqueue(i, toNode + double.Hypot(tx - node.X, tz - node.Z));
            }
        }

        HashSet<int> done = [];
        while (open.TryDequeue(out var at, out var least))
        {
            if (least >= best)
                break;
            if (!done.Add(at))
                continue;
            var node = _nodes[at];
            var remaining = double.Hypot(tx - node.X, tz - node.Z);
            if (Trace(node.Patch, node.X, node.Z, tx, tz, goal, 1e-9))
                best = Math.Min(best, walked[at] + remaining);
            foreach (var (next, length) in _links[at])
            {
                var other = _nodes[next];
                var total = walked[at] + length;
                var onward = double.Hypot(tx - other.X, tz - other.Z);
                if (total + onward > limit || total >= walked.GetValueOrDefault(next, double.PositiveInfinity))
                    continue;
                walked[next] = total;
                open.Enqueue(next, total + onward);
            }
        }
        return best;
    }

    /// <summary>
    /// Whether a path keeps to the ground from one corner to the next, never nearer to a wall or an edge than a radius less
    /// the slack, and with each corner at the height of the ground under it.
    /// </summary>
    public bool IsValid(IReadOnlyList<Vector3> corners)
    {
        if (corners.Count == 0 || PatchAt(corners[0]) is not { } patch)
            return false;

        for (var i = 1; i < corners.Count; i++)
        {
            var (from, to) = (corners[i - 1], corners[i]);
            if (TraceTo(patch, from.X, from.Z, to.X, to.Z, Slack) is not { } reached)
                return false;
            if (Math.Abs(_patches[reached].HeightAt(to.X, to.Z) - to.Y) > Walker.StepHeight)
                return false;
            patch = reached;
        }
        return true;
    }

    private IEnumerable<Barrier> Drops()
    {
        for (var patch = 0; patch < _patches.Length; patch++)
        {
            var (x, z) = (_patches[patch].X, _patches[patch].Z);
            for (var side = 0; side < s_sides.Length; side++)
            {
                var (dx, dz) = s_sides[side];
                var (mx, mz) = (x + 0.5 + dx * 0.5, z + 0.5 + dz * 0.5);
                var height = _patches[patch].HeightAt(mx, mz);
                var beyond = _atSquare.GetValueOrDefault((x + dx, z + dz))?
                    .Where(other => Math.Abs(_patches[other].HeightAt(mx, mz) - height) <= Walker.StepHeight)
                    .DefaultIfEmpty(-1).First() ?? -1;
                _beyond[patch, side] = beyond;
                if (beyond >= 0)
                    continue;

                var (ax, az) = (mx - Math.Abs(dz) * 0.5, mz - Math.Abs(dx) * 0.5);
                var (bx, bz) = (mx + Math.Abs(dz) * 0.5, mz + Math.Abs(dx) * 0.5);
                var (ha, hb) = ((float)_patches[patch].HeightAt(ax, az), (float)_patches[patch].HeightAt(bx, bz));
                yield return new Barrier(ax, az, bx, bz, Math.Min(ha, hb), Math.Max(ha, hb), IsDrop: true);
            }
        }
    }

    /// <summary>Joins barriers that lie end to end on one line of the grid and stand alike, which saves many corners.</summary>
    private static IEnumerable<Barrier> Merge(IEnumerable<Barrier> barriers)
    {
        var groups = barriers.GroupBy(b => b.X1 == b.X2 ? (Axis: 0, Line: b.X1, b.Bottom, b.Top, b.IsDrop)
            : b.Z1 == b.Z2 ? (Axis: 1, Line: b.Z1, b.Bottom, b.Top, b.IsDrop) : (Axis: 2, Line: 0.0, Bottom: 0f, Top: 0f, IsDrop: false));
        foreach (var group in groups)
        {
            if (group.Key.Axis == 2)
            {
                foreach (var barrier in group)
                    yield return barrier;
                continue;
            }

            var alongX = group.Key.Axis == 1;
            var spans = group.Select(b => alongX ? (Math.Min(b.X1, b.X2), Math.Max(b.X1, b.X2)) : (Math.Min(b.Z1, b.Z2), Math.Max(b.Z1, b.Z2)))
                .Order().ToList();
            var (start, end) = spans[0];
            foreach (var (from, to) in spans.Skip(1).Append((double.MaxValue, double.MaxValue)))
            {
                if (from <= end + 1e-9)
                {
                    end = Math.Max(end, to);
                    continue;
                }
                var line = group.Key.Line;
                yield return alongX
                    ? new Barrier(start, line, end, line, group.Key.Bottom, group.Key.Top, group.Key.IsDrop)
                    : new Barrier(line, start, line, end, group.Key.Bottom, group.Key.Top, group.Key.IsDrop);
                (start, end) = (from, to);
            }
        }
    }

    /// <summary>For each patch, the barriers within a radius of it that are in the way at its heights.</summary>
    private int[][] NearbyBarriers()
    {
        var reach = Walker.Radius + 0.05;
        var near = _patches.Select(_ => new List<int>()).ToArray();
        for (var i = 0; i < _barriers.Count; i++)
        {
            var b = _barriers[i];
            for (var x = (int)Math.Floor(Math.Min(b.X1, b.X2) - reach); x <= (int)Math.Floor(Math.Max(b.X1, b.X2) + reach); x++)
            {
                for (var z = (int)Math.Floor(Math.Min(b.Z1, b.Z2) - reach); z <= (int)Math.Floor(Math.Max(b.Z1, b.Z2) + reach); z++)
                {
                    foreach (var patch in _atSquare.GetValueOrDefault((x, z)) ?? [])
                    {
                        if (b.Blocks(_patches[patch].Low, _patches[patch].High))
                            near[patch].Add(i);
                    }
                }
            }
        }
        return [.. near.Select(list => list.ToArray())];
    }

    private double Clearance(int patch, double x, double z) =>
        _nearby[patch].Select(b => _barriers[b].DistanceTo(x, z, x, z)).DefaultIfEmpty(double.MaxValue).Min();

    /// <summary>The corners of the polygons round each end of each barrier, on every patch where they are free.</summary>
    private void FindNodes()
    {
        var far = Walker.Radius / Math.Cos(Math.PI / ArcSides / 2);
        for (var i = 0; i < _barriers.Count; i++)
        {
            var b = _barriers[i];
            var heading = Math.Atan2(b.Z2 - b.Z1, b.X2 - b.X1);
            List<(double X, double Z)> ring = [];
            foreach (var (x, z, start) in (ReadOnlySpan<(double, double, double)>)[(b.X2, b.Z2, heading - Math.PI / 2), (b.X1, b.Z1, heading + Math.PI / 2)])
            {
                for (var k = 0; k < ArcSides; k++)
                {
                    var angle = start + Math.PI * (k + 0.5) / ArcSides;
                    ring.Add((x + far * Math.Cos(angle), z + far * Math.Sin(angle)));
                }
            }

            for (var k = 0; k < ring.Count; k++)
            {
                var (x, z) = ring[k];
                foreach (var patch in _atSquare.GetValueOrDefault(((int)Math.Floor(x), (int)Math.Floor(z))) ?? [])
                {
                    if (_nearby[patch].Contains(i) && Clearance(patch, x, z) >= Walker.Radius - 1e-9)
                        _nodes.Add(new Node(x, z, patch, ring[(k + ring.Count - 1) % ring.Count], ring[(k + 1) % ring.Count]));
                }
            }
        }
    }

    /// <summary>The straight lines from a node to the others that a taut path could take.</summary>
    private void Link(int from)
    {
        var node = _nodes[from];
        List<(int, double)> links = [];
        for (var to = 0; to < _nodes.Count; to++)
        {
            var other = _nodes[to];
            if (to == from || (other.X == node.X && other.Z == node.Z) || !node.IsTangent(other.X, other.Z)
                || !other.IsTangent(node.X, node.Z))
                continue;
            if (Trace(node.Patch, node.X, node.Z, other.X, other.Z, other.Patch, 1e-9))
                links.Add((to, double.Hypot(other.X - node.X, other.Z - node.Z)));
        }
        _links[from] = links;
    }

    private bool Trace(int patch, double ax, double az, double bx, double bz, int goal, double slack) =>
        TraceTo(patch, ax, az, bx, bz, slack) is { } reached
        && Math.Abs(_patches[reached].HeightAt(bx, bz) - _patches[goal].HeightAt(bx, bz)) <= Walker.StepHeight;

    /// <summary>
    /// Follows a line from patch to patch across the sides that join them, checking its clearance on each, and returns the
    /// patch where it ends; nothing when it runs off the ground or too near a barrier.
    /// </summary>
    private int? TraceTo(int patch, double ax, double az, double bx, double bz, double slack)
    {
        var (dx, dz) = (bx - ax, bz - az);
        var t = 0.0;
        for (var steps = 0; steps < 100_000; steps++)
        {
            var square = _patches[patch];
            var exitX = dx > 0 ? (square.X + 1 - ax) / dx : dx < 0 ? (square.X - ax) / dx : double.PositiveInfinity;
            var exitZ = dz > 0 ? (square.Z + 1 - az) / dz : dz < 0 ? (square.Z - az) / dz : double.PositiveInfinity;
            var exit = Math.Min(Math.Min(exitX, exitZ), 1);
            var (x0, z0, x1, z1) = (ax + dx * t, az + dz * t, ax + dx * exit, az + dz * exit);
            foreach (var b in _nearby[patch])
            {
                if (_barriers[b].DistanceTo(x0, z0, x1, z1) < Walker.Radius - slack)
                    return null;
            }
            if (exit >= 1)
                return patch;

            int? next = exitX < exitZ ? Beyond(patch, dx > 0 ? 0 : 1)
                : exitZ < exitX ? Beyond(patch, dz > 0 ? 2 : 3)
                : Diagonal(patch, dx > 0 ? 0 : 1, dz > 0 ? 2 : 3);
            if (next is not { } onward)
                return null;
            (patch, t) = (onward, Math.Max(t, exit));
        }
        return null;
    }

    private int? Beyond(int patch, int side) => _beyond[patch, side] is var next and >= 0 ? next : null;

    /// <summary>Through a corner of a square, by either of the sides that meet there.</summary>
    private int? Diagonal(int patch, int sideX, int sideZ) =>
        (Beyond(patch, sideX) is { } viaX ? Beyond(viaX, sideZ) : null)
        ?? (Beyond(patch, sideZ) is { } viaZ ? Beyond(viaZ, sideX) : null);

    /// <summary>A corner of the polygon round a barrier's end, with its neighbours on that polygon.</summary>
    private readonly record struct Node(double X, double Z, int Patch, (double X, double Z) Before, (double X, double Z) After)
    {
        /// <summary>Whether a line from here to a point leaves both neighbours on one side, as a taut path must.</summary>
        public bool IsTangent(double x, double z)
        {
            var (dx, dz) = (x - X, z - Z);
            var before = dx * (Before.Z - Z) - dz * (Before.X - X);
            var after = dx * (After.Z - Z) - dz * (After.X - X);
            return before * after >= -1e-12;
        }
    }
}
