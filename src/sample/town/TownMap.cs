/*
 * Draws the town as a GeoJSON feature collection. Draw makes one map and runs the steps in turn,
 * each adding to the same feature list, so the ground comes before the streets and landmarks that
 * lie on it. The street grid is the base: neighbouring values of the two arrays bound the blocks,
 * and the valley, park and square must lie on those values. Shapes stay in town metres until
 * Coordinates turns them into degrees.
 */
namespace Orvenda.Sample;

/// <summary>The streets, houses and river of the town as GeoJSON. It is laid out in metres east and north of the centre.</summary>
internal sealed class TownMap
{
    /// <summary>
    /// The x of the streets that run north, in rising order, since neighbours are paired as west
    /// and east. The next array does the same for y.
    /// </summary>
    private static readonly int[] s_northward = [-510, -420, -330, -240, -150, -50, 50, 150, 250, 340, 430, 520];
    private static readonly int[] s_eastward = [-500, -410, -320, -140, -50, 50, 140, 230, 320, 410, 500];
    /// <summary>
    /// Must be values of s_northward; only these streets cross the valley.
    /// </summary>
    private static readonly int[] s_bridges = [-150, 50, 340];
    private static readonly Area s_valley = new(-510, -320, 520, -140);
    private static readonly Area s_park = new(50, 50, 250, 230);
    private static readonly Area s_square = new(-50, -50, 50, 50);

    private readonly List<object> _features = [];
    /// <summary>
    /// The fixed seed gives the same houses on each drawing. One more or one fewer call to it
    /// changes all the houses that follow.
    /// </summary>
    private readonly Random _random = new(1742);

    public static object Draw()
    {
        var map = new TownMap();
        map.AddBlocks();
        map.AddRiver();
        map.AddPark();
        map.AddStreets();
        // The street is the grid line just south of the venue's origin: 50 for an origin at 72.
        map.AddLandmark(Museum.Venue, street: 50);
        map.AddLandmark(Forum.Venue, street: -140);
        return new { type = "FeatureCollection", features = map._features };
    }

    private void AddBlocks()
    {
        foreach (var (south, north) in s_eastward.Zip(s_eastward.Skip(1)))
        {
            foreach (var (west, east) in s_northward.Zip(s_northward.Skip(1)))
            {
                var block = new Area(west, south, east, north);
                var (x, z) = ((west + east) / 2, (south + north) / 2);
                // Testing the middle avoids doubt at shared edges. It drops the 11 blocks of the
                // valley and the 4 of the park.
                if (s_valley.Contains(x, z) || s_park.Contains(x, z))
                    continue;
                Add(block == s_square ? "square" : "block", block);
                if (block != s_square && !Town.Venues.Any(venue => block.Contains(venue.Origin.X, venue.Origin.Y)))
                    AddHouses(block);
            }
        }
    }

    /// <summary>Two rows of houses, fronting the streets to the south and the north.</summary>
    private void AddHouses(Area block)
    {
        foreach (var southern in (bool[])[true, false])
        {
            // Houses keep 11 m from the block's edges. Stopping 22 m short leaves the last one,
            // cut off by Math.Min, more than 11 m wide.
            for (var west = block.West + 11; west < block.East - 22;)
            {
                var east = Math.Min(west + _random.Next(14, 32), block.East - 11);
                var depth = _random.Next(16, 31);
                // The northern row is set back by its depth so that its fronts line up. At most 30
                // m deep each, two rows in a 90 m block leave at least 8 m between them.
                var south = southern ? block.South + 11 : block.North - 11 - depth;
                Add("building", new Area(west, south, east, south + depth));
                west = east + _random.Next(3, 8);
            }
        }
    }

    private void AddRiver()
    {
        Add("park", s_valley);
        // The middle line swings between -260 and -204, so with 42 m either side the water stays
        // inside the valley, from -320 to -140. It runs 2500 m each way, well past the last
        // streets.
        var course = Enumerable.Range(-100, 201).Select(i => new Vector2(i * 25, -232 + 28 * MathF.Sin(i / 5f))).ToArray();
        var halfWidth = new Vector2(0, 42);
        // The north bank is reversed so that the outline goes round the river and does not cross
        // itself.
        AddPolygon("water", [.. course.Select(p => p - halfWidth), .. course.Select(p => p + halfWidth).Reverse()]);
    }

    private void AddPark()
    {
        Add("park", s_park);
        var (gate, pond) = (Park.Origin, Park.Pond);
        // Pond is measured from the park's origin, so it is shifted here: (150, 62) plus (0, 28)
        // gives (150, 90).
        var centre = gate + new Vector2(pond.West + pond.East, pond.South + pond.North) / 2;
        AddPolygon("water", Outlines.Ring(centre, (pond.East - pond.West) / 2f, (pond.North - pond.South) / 2f));
        AddPolygon("water", Outlines.Ring(new(195, 180), 34, 20));

        var walk = Outlines.Ring(centre, 16, 14);
        AddLine("path", [.. walk, walk[0]]);
        // The path ends 13 m from the centre, a metre inside the 14 m walk, so that the two meet.
        AddLine("path", new(gate.X, s_park.South), centre - new Vector2(0, 13));
        AddLine("path", centre + new Vector2(0, 13), new(gate.X, s_park.North));
        AddLine("path", new(s_park.West, 140), new(100, 128), new(150, 140), new(200, 132), new(s_park.East, 140));
    }

    private void AddStreets()
    {
        foreach (var x in s_northward)
        {
            foreach (var (south, north) in s_eastward.Zip(s_eastward.Skip(1)))
            {
                // Only the stretches that start at the valley's south edge need a bridge; the
                // others are drawn for each street.
                if (south != s_valley.South || s_bridges.Contains(x))
                    AddStreet(x == s_square.East, new(x, south), new(x, north));
            }
        }
        foreach (var z in s_eastward)
        {
            foreach (var (west, east) in s_northward.Zip(s_northward.Skip(1)))
                AddStreet(z == s_square.North || z == s_valley.North, new(west, z), new(east, z));
        }
        AddLine("path", new(s_square.West, s_square.South), Vector2.Zero, new(s_square.East, s_square.North));
        AddLine("path", new(s_square.West, s_square.North), Vector2.Zero, new(s_square.East, s_square.South));
    }

    private void AddStreet(bool main, Vector2 from, Vector2 to)
    {
        var middle = (from + to) / 2;
        // The metre's inset keeps the streets along the park's edge. Those inside go: the stretch
        // at x = 150 from 50 to 140 has its middle at (150, 95).
        var lawn = new Area(s_park.West + 1, s_park.South + 1, s_park.East - 1, s_park.North - 1);
        if (!lawn.Contains(middle.X, middle.Y))
            AddLine(main ? "avenue" : "street", from, to);
    }

    /// <summary>A venue's ground floor with its walls, and the path to its door from the street to the south.</summary>
    private void AddLandmark(Venue venue, int street)
    {
        // The extra metre stands for the walls. Rooms a metre apart then overlap and read as one
        // building.
        foreach (var room in venue.Floors[0].Rooms)
            Add("landmark", new Area(room.West - 1, room.South - 1, room.East + 1, room.North + 1), venue.Origin);
        AddLine("path", venue.Origin with { Y = street }, venue.Origin);
    }

    private void Add(string kind, Area area, Vector2 origin = default)
    {
        Vector2[] corners = [new(area.West, area.South), new(area.East, area.South), new(area.East, area.North), new(area.West, area.North)];
        AddPolygon(kind, [.. corners.Select(corner => corner + origin)]);
    }

    /// <summary>
    /// Takes an open ring and closes it by repeating the first point, as GeoJSON requires. The
    /// outer array is the polygon's list of rings, here just one.
    /// </summary>
    private void AddPolygon(string kind, Vector2[] ring) => AddFeature(kind, "Polygon", new[] { Coordinates([.. ring, ring[0]]) });

    private void AddLine(string kind, params Vector2[] points) => AddFeature(kind, "LineString", Coordinates(points));

    private void AddFeature(string kind, string type, object coordinates) =>
        _features.Add(new { type = "Feature", properties = new { kind }, geometry = new { type, coordinates } });

    /// <summary>
    /// GeoJSON puts longitude first, while Locate returns latitude first.
    /// </summary>
    private static double[][] Coordinates(Vector2[] points) =>
        [.. points.Select(Town.Locate).Select(place => new[] { place.Longitude, place.Latitude })];
}
