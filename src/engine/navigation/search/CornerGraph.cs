using static Orvenda.Engine.Navigation.HalfEdge;

namespace Orvenda.Engine.Navigation;

/// <summary>
/// Every straight line between two corners that a taut path could take. Its nodes are passes: pass 2c goes by corner c
/// with the walls on the right hand, and pass 2c + 1 with the walls on the left.
/// </summary>
internal sealed class CornerGraph
{
    private readonly CellMesh _mesh;
    private readonly int[] _cornerAtEdge;

    public CornerGraph(CellMesh mesh)
    {
        _mesh = mesh;
        _cornerAtEdge = new int[mesh.Twins.Length];
        Array.Fill(_cornerAtEdge, None);
        Corners = FindCorners();
        Positions = [.. Corners.Select(corner => corner.Spot.Position)];
        Links = new Link[2 * Corners.Length][];
        Parallel.For(0, Links.Length, NewSight, (pass, _, sight) => FindLinks(pass, sight), _ => { });
    }

    public Corner[] Corners { get; }

    public Vector3[] Positions { get; }

    /// <summary>For each pass, the passes that can follow it.</summary>
    public Link[][] Links { get; }

    public Sight NewSight() => new(_mesh, Corners, _cornerAtEdge);

    private Corner[] FindCorners()
    {
        List<Corner> corners = [];
        List<int> fan = [];
        for (var wall = 0; wall < _mesh.Twins.Length; wall++)
        {
            if (_mesh.Twins[wall] != None)
                continue;

            fan.Clear();
            for (var edge = wall; edge != None; edge = _mesh.Twins[Previous(edge)])
                fan.Add(edge);

            var point = _mesh.Starts[wall];
            var (ahead, behind) = (_mesh.Starts[Next(wall)] - point, _mesh.Starts[Previous(fan[^1])] - point);
            if (ahead.Cross(behind) >= 0)
                continue;
            foreach (var edge in fan)
                _cornerAtEdge[edge] = corners.Count;
            corners.Add(new Corner(_mesh.SpotAt(wall / 3, point), wall, ahead, behind));
        }
        return [.. corners];
    }

    private Sight FindLinks(int pass, Sight sight)
    {
        sight.LookOn(Corners[pass / 2], pass % 2);
        var from = Positions[pass / 2];
        Links[pass] = [.. sight.Passes.Select(next => new Link(next, Vector3.Distance(from, Positions[next / 2])))];
        return sight;
    }

    public readonly record struct Link(int Pass, float Length);
}
