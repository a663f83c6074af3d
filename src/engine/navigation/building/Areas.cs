using NetTopologySuite.Algorithm;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Linemerge;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Operation.Polygonize;
using NetTopologySuite.Precision;
using NetTopologySuite.Simplify;

namespace Orvenda.Engine.Navigation;

/// <summary>The polygon arithmetic that turns a ground into the area where a walker's centre may be.</summary>
internal static class Areas
{
    /// <summary>Points of a rim that stray less than this from a straight line are dropped.</summary>
    private const double Straightness = 0.002;

    private static readonly GeometryFactory s_factory = new();
    private static readonly PrecisionModel s_grid = new(PlanPoint.Grid);
    private static readonly BufferParameters s_sharp = new() { JoinStyle = JoinStyle.Mitre, MitreLimit = 50 };

    /// <summary>Five sides to a quarter circle cut a corner's clearance by about three millimetres.</summary>
    private static readonly BufferParameters s_round = new() { QuadrantSegments = 5 };

    /// <summary>All that a ground covers, with its cracks closed.</summary>
    public static Geometry Footprint(Ground ground)
    {
        LineString[] loops =
        [
            .. ground.RimLoops().Select(loop => DouglasPeuckerLineSimplifier.Simplify(Coordinates(loop), Straightness))
                .Where(loop => loop.Length > 3).Select(s_factory.CreateLineString),
        ];
        if (loops.Length == 0)
            return Polygon.Empty;

        // The rim cuts the plan into faces, each of which is floor throughout or not at all, however the facets overlap.
        // Crossings are put on the grid, as nearly parallel lines would otherwise leave faces that are not sound.
        Geometry lines = s_factory.CreateMultiLineString(loops);
        var noded = lines.IsSimple ? lines : UnaryUnionNG.Union(lines, s_grid);
        var area = Merge(Enclosed(noded, new Loops(loops.Select(Points))));

        return new Loops(Rings(area).Select(Points)).HasGapUnder(Walker.WidestCrack)
            ? area.Buffer(Walker.WidestCrack / 2, s_sharp).Buffer(-Walker.WidestCrack / 2, s_sharp)
            : area;
    }

    /// <summary>The rings, on the grid, of a footprint shrunk by a walker's radius from its edges and barriers.</summary>
    public static List<PlanPoint[]> Shrink(Geometry footprint, IEnumerable<(PlanPoint From, PlanPoint To)> barriers, Box? tile)
    {
        var area = footprint.Buffer(-Walker.Radius, s_round);
        LineString[] lines =
        [
            .. barriers.Select(line => (LineString)s_factory.CreateLineString(Coordinates([line.From, line.To])).Normalized())
                .Distinct(),
        ];

        // A wall's foot comes as many short lines, one for each side of its facets. Joined end to end first, they are
        // buffered as a few long ones, with far fewer round ends to node against one another; buffering them together
        // nodes them once, where buffering each and joining the results nodes them over and over again.
        if (lines.Length > 0)
        {
            var merger = new LineMerger();
            merger.Add(lines);
            var blocked = s_factory.CreateMultiLineString([.. merger.GetMergedLineStrings().Cast<LineString>()])
                .Buffer(Walker.Radius, s_round);
            area = OverlayNGRobust.Overlay(area, blocked, SpatialFunction.Difference);
        }
        if (tile is { } box)
            area = OverlayNG.Overlay(area, Rectangle(box), SpatialFunction.Intersection, s_grid);

        // Rounding point by point is far quicker than the careful way, and seldom makes the rings cross.
        var rounded = GeometryPrecisionReducer.ReducePointwise(area, s_grid);
        return [.. Rings(rounded.IsValid ? rounded : PrecisionReducer.ReducePrecision(area, s_grid)).Select(Points)];
    }

    /// <summary>The lines round a footprint, as far as they lie within a tile.</summary>
    public static IEnumerable<PlanPoint[]> Outline(Geometry footprint, Box? tile) =>
        Rings(footprint)
            .Select(ring => tile is { } box ? OverlayNGRobust.Overlay(ring, Rectangle(box), SpatialFunction.Intersection) : ring)
            .SelectMany(lines => LinearComponentExtracter.GetLines(lines))
            .Where(line => !line.IsEmpty)
            .Select(Points);

    /// <summary>Of the faces between lines that meet only at their ends, those that some loops go round.</summary>
    private static MultiPolygon Enclosed(Geometry lines, Loops loops)
    {
        var polygonizer = new Polygonizer { IsCheckingRingsValid = false };
        polygonizer.Add(lines);
        var faces = polygonizer.GetPolygons().Where(face => loops.Winding(Point(face.InteriorPoint.Coordinate)) > 0);
        return s_factory.CreateMultiPolygon([.. faces.Cast<Polygon>()]);
    }

    /// <summary>Joins faces that share sides. The library's coverage union fails where rings touch at a point.</summary>
    private static MultiPolygon Merge(MultiPolygon faces)
    {
        var sides = Rings(faces).Select(Points).SelectMany(ring => ring.Zip(ring.Skip(1))).ToHashSet();
        var outer = sides.Where(side => !sides.Contains((side.Second, side.First)))
            .Select(side => new[] { side.First, side.Second }).ToList();
        if (outer.Count == sides.Count)
            return faces;

        var lines = outer.Select(side => s_factory.CreateLineString(Coordinates(side)));
        return Enclosed(s_factory.CreateMultiLineString([.. lines]), new Loops(outer));
    }

    /// <summary>The rings of an area, turned so that it lies on their left.</summary>
    private static IEnumerable<Geometry> Rings(Geometry area) =>
        from polygon in PolygonExtracter.GetPolygons(area).Cast<Polygon>()
        where !polygon.IsEmpty
        from ring in polygon.Holes.Prepend(polygon.Shell)
        let isShell = ReferenceEquals(ring, polygon.Shell)
        select Orientation.IsCCW(ring.CoordinateSequence) == isShell ? ring : ((Geometry)ring).Reverse();

    private static Geometry Rectangle(Box box) => s_factory.ToGeometry(new Envelope(box.MinX, box.MaxX, box.MinZ, box.MaxZ));

    private static Coordinate[] Coordinates(IEnumerable<PlanPoint> points) =>
        [.. points.Select(point => new Coordinate(point.X, point.Z))];

    private static PlanPoint[] Points(Geometry line) => [.. line.Coordinates.Select(Point)];

    private static PlanPoint Point(Coordinate coordinate) => new(coordinate.X, coordinate.Y);
}
