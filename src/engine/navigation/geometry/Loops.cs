namespace Orvenda.Engine.Navigation;

/// <summary>Closed lines of the plan, which may cross.</summary>
internal sealed class Loops(IEnumerable<PlanPoint[]> loops)
{
    private readonly (PlanPoint From, PlanPoint To)[] _sides = [.. loops.SelectMany(loop => loop.Zip(loop.Skip(1)))];

    /// <summary>The sides by their extent along Z alone.</summary>
    private BoxTree Rows => field ??= new([.. _sides.Select(side => Box.Around(Row(side.From)).With(Row(side.To)))]);

    /// <summary>How many times the loops go anticlockwise round a point.</summary>
    public int Winding(PlanPoint point)
    {
        var winding = 0;
        foreach (var index in Rows.Near(Row(point), 0))
        {
            var (from, to) = _sides[index];
            var direction = (to.Z > point.Z ? 1 : 0) - (from.Z > point.Z ? 1 : 0);
            if (direction * PlanPoint.Side(from, to, point) > 0)
                winding += direction;
        }
        return winding;
    }

    /// <summary>Whether any point comes this near to a side other than its own.</summary>
    public bool HasGapUnder(double width)
    {
        var tree = new BoxTree([.. _sides.Select(side => Box.Around(side.From).With(side.To))]);
        return _sides.Any(side => tree.Near(side.From, width).Exists(other => IsNear(side.From, _sides[other])));

        bool IsNear(PlanPoint point, (PlanPoint From, PlanPoint To) side) =>
            point != side.From && point != side.To && (point.NearestOnSegment(side.From, side.To) - point).Length < width;
    }

    private static PlanPoint Row(PlanPoint point) => point with { X = 0 };
}
