using static Orvenda.Engine.Navigation.HalfEdge;

namespace Orvenda.Engine.Navigation;

/// <summary>Finds the corners in view by carrying a cone from cell to cell, splitting it at each point that it meets.</summary>
internal sealed class Sight(CellMesh mesh, Corner[] corners, int[] cornerAtEdge)
{
    private readonly PlanPoint[] _starts = mesh.Starts;
    private readonly int[] _twins = mesh.Twins;
    private readonly Stack<(int Edge, PlanPoint Right, PlanPoint Left)> _cones = [];
    private PlanPoint _eye;
    private Ellipse _bounds;
    private bool _isConfined;

    /// <summary>The passes (see <see cref="CornerGraph"/>) that a straight line from the last viewpoint leads into.</summary>
    public List<int> Passes { get; } = [];

    /// <summary>Whether the bounds hid anything from the last look.</summary>
    public bool WasCut { get; private set; }

    /// <summary>
    /// Keeps the looks that follow to the places through which a walk between two points could be no longer than a length.
    /// A straight line between two such places stays among them, so within the bounds nothing in view is missed.
    /// </summary>
    public void Confine(PlanPoint one, PlanPoint other, double length) =>
        (_bounds, _isConfined) = (new Ellipse(one, other, length), true);

    /// <summary>Lets the looks that follow reach as far as the walls allow.</summary>
    public void Free() => _isConfined = false;

    /// <summary>Looks all round from a spot. Stops, and says so, as soon as the target comes into view.</summary>
    public bool LookRound(Spot spot, Spot? target = null) =>
        _isConfined ? LookRound(spot, target, _bounds) : LookRound(spot, target, default(Everywhere));

    /// <summary>Looks from a corner in the directions in which a path can leave it with the walls on one hand.</summary>
    public void LookOn(Corner corner, int hand)
    {
        var everywhere = default(Everywhere);
        Begin(corner.Spot.Point);
        var (right, left) = corner.Tangents(hand);
        if (hand == 0)
            Note(Next(corner.Edge), everywhere);

        for (var edge = corner.Edge; edge != None; edge = _twins[Previous(edge)])
        {
            var (from, to) = (_starts[Next(edge)] - _eye, _starts[Previous(edge)] - _eye);
            if (right.Cross(to) >= 0 && to.Cross(left) >= 0)
                Note(Previous(edge), everywhere);
            if (KeepLeftOf(right, ref from, ref to) && KeepLeftOf(-left, ref from, ref to))
                _cones.Push((Next(edge), from, to));
        }
        Spread(None, default, everywhere);
    }

    private bool LookRound<T>(Spot spot, Spot? target, in T bounds) where T : struct, IBounds
    {
        Begin(mesh.Within(spot));
        if (spot.Cell == target?.Cell)
            return true;

        for (var edge = 3 * spot.Cell; edge < 3 * spot.Cell + 3; edge++)
        {
            Note(edge, bounds);
            _cones.Push((edge, _starts[edge] - _eye, _starts[Next(edge)] - _eye));
        }
        return target is { } wanted ? Spread(wanted.Cell, mesh.Within(wanted) - _eye, bounds) : Spread(None, default, bounds);
    }

    /// <summary>Narrows a cone to its part on the left of a direction; false if nothing remains.</summary>
    private static bool KeepLeftOf(PlanPoint direction, ref PlanPoint right, ref PlanPoint left)
    {
        var (rightSide, leftSide) = (direction.Cross(right), direction.Cross(left));
        (right, left) = (rightSide < 0 ? direction : right, leftSide < 0 ? -direction : left);
        return rightSide > 0 || leftSide > 0;
    }

    private void Begin(PlanPoint eye)
    {
        (_eye, WasCut) = (eye, false);
        _cones.Clear();
        Passes.Clear();
    }

    private bool Spread<T>(int targetCell, PlanPoint toTarget, in T bounds) where T : struct, IBounds
    {
        while (_cones.TryPop(out var cone))
        {
            var (edge, right, left) = cone;
            for (var entry = _twins[edge]; entry != None; entry = _twins[edge])
            {
                if (bounds.Misses(_starts[edge], _starts[entry]))
                {
                    WasCut = true;
                    break;
                }
                if (entry / 3 == targetCell && right.Cross(toTarget) >= 0 && toTarget.Cross(left) >= 0)
                    return true;

                var (rightExit, leftExit) = (Next(entry), Previous(entry));
                var apex = _starts[leftExit] - _eye;
                var (pastRight, pastLeft) = (right.Cross(apex), apex.Cross(left));
                if (pastRight >= 0 && pastLeft >= 0)
                    Note(leftExit, bounds);

                edge = pastRight > 0 ? rightExit : leftExit;
                if (pastRight > 0 && pastLeft > 0)
                {
                    if (_twins[leftExit] != None)
                        _cones.Push((leftExit, apex, left));
                    left = apex;
                }
            }
        }
        return false;
    }

    private void Note<T>(int edge, in T bounds) where T : struct, IBounds
    {
        var corner = cornerAtEdge[edge];
        if (corner == None || corners[corner].Hand(_starts[edge] - _eye) is not (>= 0 and var hand))
            return;
        if (!bounds.Holds(_starts[edge]))
            WasCut = true;
        else
            Passes.Add(2 * corner + hand);
    }

    private readonly struct Everywhere : IBounds
    {
        public bool Holds(PlanPoint point) => true;

        public bool Misses(PlanPoint from, PlanPoint to) => false;
    }
}
