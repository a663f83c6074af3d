using System.Runtime.InteropServices;

namespace Orvenda.Engine.Navigation;

/// <summary>Lays lines of the plan onto the floor, adding a point wherever the slope changes.</summary>
internal sealed class Relief
{
    private const double Spacing = 0.25;
    private const double Tolerance = 0.015;
    private const int MostSamples = 1 << 14;

    /// <summary>How far past a facet's edge, in metres, the next one is looked for.</summary>
    private const double Nudge = 1e-5;

    private readonly List<Sheet> _sheets;
    private readonly bool _isLevel;

    /// <summary>Where the ground slopes or steps. Elsewhere a line keeps the height at which it comes off such a place.</summary>
    private readonly Box[] _uneven;

    private readonly BoxTree _unevenTree;
    private readonly BoxTree _sheetTree;
    private readonly List<(double From, double To)> _stretches = [];
    private int _lastSheet;
    private int _lastFacet;
    private int _nextFacet = -1;

    public Relief(List<Sheet> sheets)
    {
        _sheets = sheets;
        _isLevel = sheets.TrueForAll(sheet => sheet.Tile is null && sheet.Ground.IsLevel);
        _uneven =
            [.. sheets.Where(sheet => !sheet.Ground.IsLevel).Select(sheet => sheet.Ground.Uneven()?.Grown(Spacing)).OfType<Box>()];
        _unevenTree = new BoxTree(_uneven);
        _sheetTree = new BoxTree([.. sheets.Select(sheet => sheet.Bounds)]);
    }

    /// <summary>Whether the floor is level everywhere, so that laying a line adds nothing to it.</summary>
    public bool IsLevel => _isLevel;

    /// <summary>Lays a line onto one ground.</summary>
    public static Vector3[] Lay(PlanPoint[] line, Ground ground) =>
        Lay(
            [.. line.Select(point => point.AtHeight(ground.HeightAt(point)))], (point, _) => (ground.HeightAt(point), null),
            null, null);

    /// <summary>
    /// Lays a path onto whichever layer it is on as it goes. A leg may come already laid, as the points between its ends;
    /// on level ground the legs are not read.
    /// </summary>
    public Vector3[] Lay(List<Spot> path, IReadOnlyList<Vector3[]?> legs)
    {
        if (_isLevel)
            return [.. path.Select(spot => spot.Position)];

        List<Vector3> laid = [path[0].Position];
        for (var leg = 0; leg + 1 < path.Count; leg++)
        {
            if (legs[leg] is { } known)
            {
                laid.AddRange(known);
                laid.Add(path[leg + 1].Position);
            }
            else
            {
                laid.AddRange(Lay([laid[^1], path[leg + 1].Position], HeightNear, Cross, Uneven).AsSpan(1));
            }
        }
        return [.. laid];
    }

    /// <summary>The points that laying a straight line between two places on the floor adds between them.</summary>
    public Vector3[] Between(Vector3 from, Vector3 to)
    {
        if (_isLevel || Uneven(PlanPoint.Of(from), PlanPoint.Of(to)).Count == 0)
            return [];
        var laid = Lay([from, to], HeightNear, Cross, Uneven);
        return laid[1..^1];
    }

    /// <summary>
    /// Samples each line, or only the stretches that a function gives as fractions of it, every quarter of a metre, and
    /// keeps the samples that a straight line would miss. Where the height function names the facet under a sample, the
    /// line is straight on it up to its far edge, where the next look-up starts with the facet beyond: heights on the
    /// way come from the facet itself, and a facet crossed further than a quarter of a metre is sampled at its edges
    /// alone, so that a ramp of a few large facets costs a few look-ups and keeps every change of slope.
    /// </summary>
    private static Vector3[] Lay(
        Vector3[] bends, Func<PlanPoint, float, (float Height, Facet? On)> heightNear, Action<int>? cross,
        Func<PlanPoint, PlanPoint, List<(double, double)>>? stretches)
    {
        List<Vector3> laid = [bends[0]];
        List<(Vector3 Point, double Along)> samples = [];
        List<(double, double)> whole = [(0, 1)];
        foreach (var bend in bends.AsSpan(1))
        {
            var (from, to) = (PlanPoint.Of(laid[^1]), PlanPoint.Of(bend));
            var length = (to - from).Length;
            samples.Clear();
            samples.Add((laid[^1], 0));
            if (length > 0)
            {
                foreach (var (start, end) in stretches?.Invoke(from, to) ?? whole)
                    Sample(from, to, length, (start, end), heightNear, cross, samples);
            }
            samples.Add((bend, 1));
            AddNeeded(samples, 0, samples.Count - 1, laid);
        }
        return [.. laid];
    }

    /// <summary>
    /// Samples the stretch of a line between two fractions of it, its ends included unless they are the line's. Where the
    /// line leaves a facet over one of its sides, it says which (0 from A to B, 1 from B to C, 2 from C to A).
    /// </summary>
    private static void Sample(
        PlanPoint from, PlanPoint to, double length, (double Start, double End) stretch,
        Func<PlanPoint, float, (float Height, Facet? On)> heightNear, Action<int>? cross,
        List<(Vector3 Point, double Along)> samples)
    {
        var (start, end) = stretch;
        var (stride, nudge) = (Spacing / length, Nudge / length);
        var (along, due, isPastEdge) = (start, start > 0 ? start : stride, true);
        for (var looks = 0; looks < MostSamples; looks++)
        {
            var point = PlanPoint.Lerp(from, to, along);
            var (height, on) = heightNear(point, samples[^1].Point.Y);
            if ((isPastEdge || along >= due) && along > 0 && along < 1)
                (due, isPastEdge) = (Add(point, height, along), false);
            if (along >= end)
                return;

            var facet = on.GetValueOrDefault();
            var (exit, side) = on is null ? (along, -1) : Exit(facet, from, to);
            if (exit <= along)
            {
                along = Math.Min(due > along ? due : along + stride, end);
                continue;
            }

            // On a facet the line is straight: a long crossing needs only its far end, a short one the even marks on it.
            var isLong = exit > along + stride;
            for (; !isLong && due < Math.Min(exit, end); due += stride)
                AddOn(facet, due);
            if (exit >= end)
            {
                if (end < 1)
                    AddOn(facet, end);
                return;
            }
            if (isLong)
                (_, isPastEdge) = (AddOn(facet, exit), true);
            cross?.Invoke(side);
            along = Math.Min(exit + nudge, end);
        }

        double AddOn(Facet facet, double at)
        {
            var point = PlanPoint.Lerp(from, to, at);
            return Add(point, facet.Probe(point).Height, at);
        }

        double Add(PlanPoint point, float height, double at)
        {
            samples.Add((point.AtHeight(height), at));
            return at + stride;
        }
    }

    /// <summary>Where a line leaves an anticlockwise facet for good, seen from above: the fraction of it, and over which side.</summary>
    private static (double Exit, int Side) Exit(Facet facet, PlanPoint from, PlanPoint to)
    {
        var (exit, side) = (double.PositiveInfinity, -1);
        var (a, b, c) = (PlanPoint.Of(facet.A), PlanPoint.Of(facet.B), PlanPoint.Of(facet.C));
        Leave(a, b, 0);
        Leave(b, c, 1);
        Leave(c, a, 2);
        return (exit, side);

        void Leave(PlanPoint edgeFrom, PlanPoint edgeTo, int edge)
        {
            var (atStart, atEnd) = (PlanPoint.Side(edgeFrom, edgeTo, from), PlanPoint.Side(edgeFrom, edgeTo, to));
            if (atEnd < atStart && atStart / (atStart - atEnd) < exit)
                (exit, side) = (atStart / (atStart - atEnd), edge);
        }
    }

    /// <summary>Adds the last of a run of samples, and before it those that a straight line would miss.</summary>
    private static void AddNeeded(List<(Vector3 Point, double Along)> samples, int first, int last, List<Vector3> laid)
    {
        var (start, end) = (samples[first], samples[last]);
        var (worst, worstError) = (first, Tolerance);
        for (var i = first + 1; i < last; i++)
        {
            var fraction = (float)((samples[i].Along - start.Along) / (end.Along - start.Along));
            var error = Math.Abs(samples[i].Point.Y - float.Lerp(start.Point.Y, end.Point.Y, fraction));
            if (error > worstError)
                (worst, worstError) = (i, error);
        }

        if (worst == first)
        {
            laid.Add(end.Point);
            return;
        }
        AddNeeded(samples, first, worst, laid);
        AddNeeded(samples, worst, last, laid);
    }

    /// <summary>The stretches of a line, as fractions of it, that pass over uneven sheets, joined where they meet.</summary>
    private List<(double, double)> Uneven(PlanPoint from, PlanPoint to)
    {
        _stretches.Clear();
        var crossing = new Crossing(_uneven, _stretches, from, to);
        _unevenTree.Search(PlanPoint.Lerp(from, to, 0.5), ref crossing);
        CollectionsMarshal.AsSpan(_stretches).Sort(static (one, other) => one.From.CompareTo(other.From));
        var joined = 0;
        for (var i = 1; i < _stretches.Count; i++)
        {
            if (_stretches[i].From <= _stretches[joined].To)
                _stretches[joined] = (_stretches[joined].From, Math.Max(_stretches[joined].To, _stretches[i].To));
            else
                _stretches[++joined] = _stretches[i];
        }
        if (_stretches.Count > 0)
            _stretches.RemoveRange(joined + 1, _stretches.Count - joined - 1);
        return _stretches;
    }

    /// <summary>The part of a line within a box, as fractions of the line.</summary>
    private static (double From, double To)? Clip(Box box, PlanPoint from, PlanPoint to)
    {
        var (low, high) = (0.0, 1.0);
        var step = to - from;
        return Slab(from.X, step.X, box.MinX, box.MaxX) && Slab(from.Z, step.Z, box.MinZ, box.MaxZ) ? (low, high) : null;

        bool Slab(double start, double delta, double min, double max)
        {
            if (delta == 0)
                return start >= min && start <= max;
            var (near, far) = ((min - start) / delta, (max - start) / delta);
            if (near > far)
                (near, far) = (far, near);
            (low, high) = (Math.Max(low, near), Math.Min(high, far));
            return low <= high;
        }
    }

    /// <summary>Takes the stretches of a line within the boxes that come within half its length of its middle.</summary>
    private readonly struct Crossing(Box[] boxes, List<(double, double)> stretches, PlanPoint from, PlanPoint to) : BoxTree.IVisitor
    {
        public double SquaredReach => (to - from).Dot(to - from) / 4;

        public void Visit(int item)
        {
            if (Clip(boxes[item], from, to) is { } stretch)
                stretches.Add(stretch);
        }
    }

    /// <summary>Takes note that the path leaves the last facet over a side, to look beyond that side first.</summary>
    private void Cross(int side) => _nextFacet = _sheets[_lastSheet].Ground.Neighbours[3 * _lastFacet + side];

    private (float Height, Facet? On) HeightNear(PlanPoint point, float previous)
    {
        // A facet that shares a side with the last goes on from it without a step, on whichever layer the path is.
        var last = _sheets[_lastSheet];
        if (_nextFacet >= 0)
        {
            var (next, beyond) = (last.Ground.Facets[_nextFacet], _nextFacet);
            _nextFacet = -1;
            if (next.Probe(point) is (var height, 0) && Math.Abs(height - previous) <= Walker.StepHeight)
            {
                _lastFacet = beyond;
                return (height, next);
            }
        }

        // Samples come a facet or a quarter of a metre apart, so most lie on the facet of the last, which is all there is
        // to look at where no facets overlap.
        if (last.IsSingle && last.Bounds.SquaredDistanceTo(point) == 0
            && last.Ground.Facets[_lastFacet].Probe(point) is (var onFacet, 0) && Math.Abs(onFacet - previous) <= Walker.StepHeight)
            return (onFacet, last.Ground.Facets[_lastFacet]);

        // Layers of other sheets are a headroom away, so while the last sheet goes on under foot within a step the path
        // stays on it.
        if (HeightOn(last, point, ref _lastFacet) is { } onLast && Math.Abs(onLast - previous) <= Walker.StepHeight)
            return (onLast, last.Ground.Facets[_lastFacet]);

        var under = new Under(_sheets, point, previous);
        _sheetTree.Search(point, ref under);
        if (under.Nearest is not { } nearest)
            return (previous, null);
        (_lastSheet, _lastFacet) = (under.Sheet, under.Facet);
        return (nearest, _sheets[_lastSheet].Ground.Facets[_lastFacet]);
    }

    private static float? HeightOn(Sheet sheet, PlanPoint point, ref int facet) =>
        sheet.Bounds.SquaredDistanceTo(point) > 0 ? null : sheet.Ground.Probe(point, Walker.WidestCrack, ref facet);

    /// <summary>Of the sheets at a point, takes the one whose height there is nearest to the last.</summary>
    private struct Under(List<Sheet> sheets, PlanPoint point, float previous) : BoxTree.IVisitor
    {
        public float? Nearest { get; private set; }

        public int Sheet { get; private set; }

        public int Facet { get; private set; }

        public readonly double SquaredReach => 0;

        public void Visit(int item)
        {
            var facet = 0;
            if (HeightOn(sheets[item], point, ref facet) is { } height
                && (Nearest is not { } best || Math.Abs(height - previous) < Math.Abs(best - previous)))
                (Nearest, Sheet, Facet) = (height, item, facet);
        }
    }
}
