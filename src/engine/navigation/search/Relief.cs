using System.Runtime.InteropServices;

namespace Orvenda.Engine.Navigation;

/// <summary>Lays lines of the plan onto the floor, adding a point wherever the slope changes.</summary>
internal sealed class Relief(List<Sheet> sheets)
{
    private const double Spacing = 0.25;
    private const double Tolerance = 0.015;
    private const int MostSamples = 1 << 14;

    private readonly bool _isLevel = sheets.TrueForAll(sheet => sheet.Tile is null && sheet.Ground.IsLevel);

    /// <summary>Where the ground slopes or steps. Elsewhere a line keeps the height at which it comes off such a place.</summary>
    private readonly Box[] _uneven =
        [.. sheets.Where(sheet => !sheet.Ground.IsLevel).Select(sheet => sheet.Ground.Uneven()?.Grown(Spacing)).OfType<Box>()];

    private BoxTree UnevenTree => field ??= new BoxTree(_uneven);

    private BoxTree SheetTree => field ??= new BoxTree([.. sheets.Select(sheet => sheet.Bounds)]);

    private readonly List<(double From, double To)> _stretches = [];
    private int _lastSheet;
    private int _lastFacet;

    /// <summary>Lays a line onto one ground.</summary>
    public static Vector3[] Lay(PlanPoint[] line, Ground ground) =>
        Lay([.. line.Select(point => point.AtHeight(ground.HeightAt(point)))], (point, _) => ground.HeightAt(point), null);

    /// <summary>Lays a path onto whichever layer it is on as it goes.</summary>
    public Vector3[] Lay(List<Spot> path)
    {
        Vector3[] bends = [.. path.Select(spot => spot.Position)];
        return _isLevel ? bends : Lay(bends, HeightNear, Uneven);
    }

    /// <summary>
    /// Samples each line evenly, or only over the stretches that a function gives as fractions of it, and keeps the
    /// samples that a straight line would miss.
    /// </summary>
    private static Vector3[] Lay(
        Vector3[] bends, Func<PlanPoint, float, float> heightNear, Func<PlanPoint, PlanPoint, List<(double, double)>>? stretches)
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
            foreach (var (start, end) in stretches?.Invoke(from, to) ?? whole)
            {
                var count = Math.Min(Math.Ceiling((end - start) * length / Spacing), MostSamples);
                for (var i = start > 0 ? 0 : 1; i <= count && (i < count || end < 1); i++)
                {
                    var along = double.Lerp(start, end, i / count);
                    var point = PlanPoint.Lerp(from, to, along);
                    samples.Add((point.AtHeight(heightNear(point, samples[^1].Point.Y)), along));
                }
            }
            samples.Add((bend, 1));
            AddNeeded(samples, 0, samples.Count - 1, laid);
        }
        return [.. laid];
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
        UnevenTree.Search(PlanPoint.Lerp(from, to, 0.5), ref crossing);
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

    private float HeightNear(PlanPoint point, float previous)
    {
        // Samples come a quarter of a metre apart, so most lie on the facet of the last, which is all there is to look at
        // where no facets overlap.
        var last = sheets[_lastSheet];
        if (last.IsSingle && last.Bounds.SquaredDistanceTo(point) == 0
            && last.Ground.Facets[_lastFacet].Probe(point) is (var onFacet, 0) && Math.Abs(onFacet - previous) <= Walker.StepHeight)
            return onFacet;

        // Layers of other sheets are a headroom away, so while the last sheet goes on under foot within a step the path
        // stays on it.
        if (HeightOn(last, point, ref _lastFacet) is { } onLast && Math.Abs(onLast - previous) <= Walker.StepHeight)
            return onLast;

        var under = new Under(sheets, point, previous);
        SheetTree.Search(point, ref under);
        if (under.Nearest is not { } nearest)
            return previous;
        (_lastSheet, _lastFacet) = (under.Sheet, under.Facet);
        return nearest;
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
