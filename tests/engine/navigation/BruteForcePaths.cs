/*
 * Works out reference lengths for paths on a floor seen from above, ignoring heights throughout.
 * The constructor joins the triangles into one floor and shrinks it by the walker's radius;
 * Shortest then runs Dijkstra's search over the border points of what is left. Sight lines between
 * those points are measured when first needed and kept for later calls.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.OverlayNG;
using Orvenda.Engine.Navigation;

namespace Orvenda.Engine.Tests;

/// <summary>Shortest paths on a level floor the slow way: every point of the border is tried against every other.</summary>
internal sealed class BruteForcePaths
{
    private readonly Geometry _floor;
    private readonly Geometry _walkable;
    private readonly IPreparedGeometry _lenient;
    private readonly Coordinate[] _points;
    /// <summary>
    /// Null means not yet measured, infinity means measured and blocked.
    /// </summary>
    private readonly double?[,] _distances;

    public BruteForcePaths(FloorPlan plan)
    {
        // Takes every three vertices as a triangle and repeats the first corner, as a ring has to
        // be closed.
        _floor = OverlayNGRobust.Union(
            plan.Vertices.Chunk(3).Select(corners => new Polygon(new LinearRing([.. corners.Append(corners[0]).Select(Flat)]))));
        _walkable = _floor.Buffer(-Walker.Radius, 6);
        // A shortest path runs along the border, which ContainsProperly would refuse, so the area
        // is widened by a tenth of a millimetre.
        _lenient = PreparedGeometryFactory.Prepare(_walkable.Buffer(1e-4, 1));
        _points = _walkable.Coordinates;
        _distances = new double?[_points.Length, _points.Length];
    }

    public bool IsWalkable(Vector3 point) => _walkable.Contains(new Point(Flat(point)));

    /// <summary>How near a path comes to the edge of the floor.</summary>
    public double Clearance(NavMeshPath path) => _floor.Boundary.Distance(new LineString([.. path.Corners.Select(Flat)]));

    /// <summary>The length of the shortest path, which is infinite when there is none.</summary>
    public double Shortest(Vector3 from, Vector3 to)
    {
        var best = Straight(Flat(from), Flat(to));
        var walked = _points.Select(point => Straight(Flat(from), point)).ToArray();
        var open = Enumerable.Range(0, _points.Length).ToHashSet();
        // Ends once the nearest open point is no nearer than the best way found. Without any way
        // both are infinite, which ends it too.
        while (open.Count > 0 && open.MinBy(i => walked[i]) is var at && walked[at] < best)
        {
            open.Remove(at);
            best = Math.Min(best, walked[at] + Straight(_points[at], Flat(to)));
            // The plain distance is never longer than the real step, so it rules out most points
            // before the costly sight test.
            foreach (var next in open.Where(next => walked[at] + _points[at].Distance(_points[next]) < walked[next]))
            {
                var step = _distances[at, next] ??= Straight(_points[at], _points[next]);
                walked[next] = Math.Min(walked[next], walked[at] + step);
            }
        }
        return best;
    }

    private double Straight(Coordinate a, Coordinate b) =>
        a.Equals2D(b) || _lenient.ContainsProperly(new LineString([a, b])) ? a.Distance(b) : double.PositiveInfinity;

    private static Coordinate Flat(Vector3 point) => new(point.X, point.Z);
}
