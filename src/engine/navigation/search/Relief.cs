namespace Orvenda.Engine.Navigation;

/// <summary>Lays lines of the plan onto the floor, adding a point wherever the slope changes.</summary>
internal sealed class Relief(List<Sheet> sheets)
{
    private const double Spacing = 0.25;
    private const double Tolerance = 0.015;
    private const int MostSamples = 1 << 14;

    private readonly bool _isLevel = sheets.TrueForAll(sheet => sheet.Tile is null && sheet.Ground.IsLevel);
    private int _lastSheet;

    /// <summary>Lays a line onto one ground.</summary>
    public static Vector3[] Lay(PlanPoint[] line, Ground ground) =>
        Lay([.. line.Select(point => point.AtHeight(ground.HeightAt(point)))], (point, _) => ground.HeightAt(point));

    /// <summary>Lays a path onto whichever layer it is on as it goes.</summary>
    public Vector3[] Lay(List<Spot> path)
    {
        Vector3[] bends = [.. path.Select(spot => spot.Position)];
        return _isLevel ? bends : Lay(bends, HeightNear);
    }

    private static Vector3[] Lay(Vector3[] bends, Func<PlanPoint, float, float> heightNear)
    {
        List<Vector3> laid = [bends[0]];
        List<Vector3> samples = [];
        foreach (var bend in bends.AsSpan(1))
        {
            var (from, to) = (PlanPoint.Of(laid[^1]), PlanPoint.Of(bend));
            var count = Math.Min(Math.Ceiling((to - from).Length / Spacing), MostSamples);
            samples.Clear();
            samples.Add(laid[^1]);
            for (var i = 1; i < count; i++)
            {
                var point = PlanPoint.Lerp(from, to, i / count);
                samples.Add(point.AtHeight(heightNear(point, samples[^1].Y)));
            }
            samples.Add(bend);
            AddNeeded(samples, 0, samples.Count - 1, laid);
        }
        return [.. laid];
    }

    /// <summary>Adds the last of a run of evenly spaced samples, and before it those that a straight line would miss.</summary>
    private static void AddNeeded(List<Vector3> samples, int first, int last, List<Vector3> laid)
    {
        var (worst, worstError) = (first, Tolerance);
        for (var i = first + 1; i < last; i++)
        {
            var onLine = float.Lerp(samples[first].Y, samples[last].Y, (float)(i - first) / (last - first));
            var error = Math.Abs(samples[i].Y - onLine);
            if (error > worstError)
                (worst, worstError) = (i, error);
        }

        if (worst == first)
        {
            laid.Add(samples[last]);
            return;
        }
        AddNeeded(samples, first, worst, laid);
        AddNeeded(samples, worst, last, laid);
    }

    private float HeightNear(PlanPoint point, float previous)
    {
        // Layers of other sheets are a headroom away, so while the last sheet goes on under foot the path stays on it.
        if (HeightOn(sheets[_lastSheet], point) is { } onLast && Math.Abs(onLast - previous) <= Walker.StepHeight / 2)
            return onLast;

        float? nearest = null;
        for (var sheet = 0; sheet < sheets.Count; sheet++)
        {
            if (HeightOn(sheets[sheet], point) is not { } height)
                continue;
            if (nearest is not { } best || Math.Abs(height - previous) < Math.Abs(best - previous))
                (nearest, _lastSheet) = (height, sheet);
        }
        return nearest ?? previous;
    }

    private static float? HeightOn(Sheet sheet, PlanPoint point) =>
        sheet.Bounds.SquaredDistanceTo(point) > 0 ? null : sheet.Ground.Probe(point, Walker.WidestCrack);
}
