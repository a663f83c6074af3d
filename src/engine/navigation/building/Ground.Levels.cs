namespace Orvenda.Engine.Navigation;

internal sealed partial class Ground
{
    private const double StationSpacing = 0.2;
    private const int MostStations = 4096;

    /// <summary>
    /// Splits the ground into the parts that hang together. A part is folded when it passes over itself, as a spiral ramp does.
    /// </summary>
    public List<(Ground Part, bool IsFolded)> Parts()
    {
        if (Rise <= Walker.StepHeight)
            return [(this, false)];

        foreach (var (a, b, c) in _corners)
        {
            _connections.Join(a, b);
            _connections.Join(a, c);
        }

        // Wherever two layers meet or overlap, the rim of one of them runs across the other.
        HashSet<(int, int)> stacked = [];
        foreach (var (from, to) in _rim)
        {
            foreach (var (start, end) in Stations(this[from], this[to]))
            {
                var point = PlanPoint.Lerp(this[from], this[to], (start + end) / 2);
                var ownHeight = double.Lerp(_points[from].Y, _points[to].Y, (start + end) / 2);
                foreach (var other in _tree.Near(point, Walker.WidestCrack))
                {
                    var (height, gap) = Facets[other].Probe(point);
                    if (gap <= Walker.WidestCrack && Math.Abs(height - ownHeight) <= Walker.StepHeight)
                        _connections.Join(from, _corners[other].A);
                    else if (gap <= Walker.WidestCrack && Math.Abs(height - ownHeight) >= Walker.Headroom)
                        stacked.Add((from, _corners[other].A));
                }
            }
        }

        var folded = stacked.Where(pair => _connections.GroupOf(pair.Item1) == _connections.GroupOf(pair.Item2))
            .Select(pair => _connections.GroupOf(pair.Item1)).ToHashSet();
        var groups = Enumerable.Range(0, Facets.Count).ToLookup(i => _connections.GroupOf(_corners[i].A), i => Facets[i]);
        return [.. groups.Select(group => (groups.Count == 1 ? this : new Ground(group), folded.Contains(group.Key)))];
    }

    /// <summary>
    /// The box round the facets where the height changes: those that slope, and those next to others up to a step higher
    /// or lower. Elsewhere the ground is level all round; nothing when it is level everywhere.
    /// </summary>
    public Box? Uneven()
    {
        var uneven = Box.Empty;
        foreach (var facet in Facets)
        {
            var bounds = facet.Bounds;
            var reach = double.Hypot(bounds.Width, bounds.Depth) / 2 + Walker.WidestCrack;
            if (facet.Top - facet.Bottom > LevelTolerance || _tree.Near(bounds.Centre, reach).Exists(other =>
                    Math.Abs(Facets[other].Top - facet.Top) is > LevelTolerance and <= Walker.StepHeight))
                uneven = uneven.With(bounds);
        }
        return uneven.MinX <= uneven.MaxX ? uneven : null;
    }

    /// <summary>The lines with floor on both sides that still cannot be crossed: drops, and the feet of walls.</summary>
    public IEnumerable<(PlanPoint From, PlanPoint To)> Barriers(IEnumerable<Facet> walls)
    {
        var drops = _rim.Where(_ => Rise > Walker.StepHeight).SelectMany(edge =>
            Stretches(this[edge.From], this[edge.To], (left, right) => Math.Abs(left - right) > Walker.StepHeight));
        var feet = walls.SelectMany(wall =>
            new[] { (wall.A, wall.B), (wall.B, wall.C), (wall.C, wall.A) }.SelectMany(side =>
                Stretches(PlanPoint.Of(side.Item1), PlanPoint.Of(side.Item2), (left, right) =>
                    wall.Top > Math.Max(left, right) + Walker.StepHeight && wall.Bottom < left + Walker.Headroom)));
        return drops.Concat(feet);
    }

    /// <summary>The stretches of a line along which the heights to its left and right meet a condition.</summary>
    private IEnumerable<(PlanPoint, PlanPoint)> Stretches(PlanPoint from, PlanPoint to, Func<float, float, bool> condition)
    {
        if (from == to)
            yield break;

        var aside = new PlanPoint(from.Z - to.Z, to.X - from.X) * (1.5 * Walker.WidestCrack / (to - from).Length);
        PlanPoint? opened = null;
        foreach (var (start, end) in Stations(from, to))
        {
            var point = PlanPoint.Lerp(from, to, (start + end) / 2);
            if (Probe(point - aside, 0) is { } right && Probe(point + aside, 0) is { } left && condition(left, right))
            {
                opened ??= PlanPoint.Lerp(from, to, start);
            }
            else if (opened is { } first)
            {
                yield return (first, PlanPoint.Lerp(from, to, start));
                opened = null;
            }
        }
        if (opened is { } last)
            yield return (last, to);
    }

    /// <summary>Cuts a line into short lengths, given as fractions of the whole.</summary>
    private static IEnumerable<(double Start, double End)> Stations(PlanPoint from, PlanPoint to)
    {
        var count = Math.Min(Math.Ceiling((to - from).Length / StationSpacing), MostStations);
        for (var i = 0; i < count; i++)
            yield return (i / count, (i + 1) / count);
    }
}
