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

    /// <summary>The links of all passes in one run, pass after pass, so that a search reads them from few places.</summary>
    private readonly Link[] _links;
    private readonly int[] _firstLinks;

    public CornerGraph(CellMesh mesh)
    {
        _mesh = mesh;
        _cornerAtEdge = new int[mesh.Twins.Length];
        Array.Fill(_cornerAtEdge, None);
        Corners = FindCorners();
        Positions = [.. Corners.Select(corner => corner.Spot.Position)];
        var links = new Link[2 * Corners.Length][];
        Parallel.For(0, links.Length, NewSight, (pass, _, sight) => FindLinks(pass, sight, links), _ => { });
        _firstLinks = new int[links.Length + 1];
        for (var pass = 0; pass < links.Length; pass++)
            _firstLinks[pass + 1] = _firstLinks[pass] + links[pass].Length;
        _links = [.. links.SelectMany(passLinks => passLinks)];
    }

    public Corner[] Corners { get; }

    public Vector3[] Positions { get; }

    public int PassCount => _firstLinks.Length - 1;

    public int LinkCount => _links.Length;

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

    /// <summary>
    /// How far apart two places are, seen from above: the measure of every path. The straight line between two corners in
    /// space is not what is walked where the floor between them slopes or steps, and measured so it favours a way that
    /// crosses a flight on a long diagonal over one that bends at the flight's ends.
    /// </summary>
    public static float Span(Vector3 one, Vector3 other)
    {
        // Searches measure this at every step, and the careful hypotenuse, safe from overflow, costs several times more.
        var (across, along) = (one.X - other.X, one.Z - other.Z);
        return MathF.Sqrt(across * across + along * along);
    }

    /// <summary>The passes that can follow a pass.</summary>
    public ReadOnlySpan<Link> LinksOf(int pass) => _links.AsSpan(_firstLinks[pass], _firstLinks[pass + 1] - _firstLinks[pass]);

    /// <summary>The number of the first link of a pass; the others follow it in the order of <see cref="LinksOf"/>.</summary>
    public int FirstLinkOf(int pass) => _firstLinks[pass];

    private Sight FindLinks(int pass, Sight sight, Link[][] links)
    {
        sight.LookOn(Corners[pass / 2], pass % 2);
        var from = Positions[pass / 2];
        links[pass] = [.. sight.Passes.Select(next => new Link(next, Span(from, Positions[next / 2])))];
        return sight;
    }

    public readonly record struct Link(int Pass, float Length);
}
