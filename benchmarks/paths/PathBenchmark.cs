/*
 * Times how NavMesh builds a mesh from a floor and answers path queries, and grades the answers on
 * generated levels. Run picks the mode by the number of arguments: none prints a table, two files
 * give JSON lines for the build and the queries in them. Both modes go through Measure, which
 * warms up, times one build and then the queries one by one on that mesh, and keeps the answers in
 * the order of the queries. Clearance and Check look at the answers only after Measure has
 * returned, so their cost stays out of the times.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Distance;
using Orvenda.Engine.Navigation;

namespace Orvenda.Benchmarks;

/// <summary>Times the building of walkable surfaces and the search for paths, on made-up floors or on a given one.</summary>
internal static class PathBenchmark
{
    /// <summary>
    /// Also fixes the ranks that PrintRow reads: of 1000 sorted times it takes those at index 500
    /// and 950.
    /// </summary>
    private const int QueriesPerFloor = 1000;

    /// <summary>Long enough for the runtime to have compiled the busy code in earnest.</summary>
    private static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(1.5);

    /// <summary>
    /// The web defaults match names without regard to case and accept numbers written as strings,
    /// which the quoting in Read relies on. Public fields would be skipped without IncludeFields.
    /// </summary>
    private static readonly JsonSerializerOptions s_json = new(JsonSerializerDefaults.Web) { IncludeFields = true };

    /// <summary>
    /// Returns the exit code: 0 after a measurement, 1 when an input cannot be read or parsed, 2
    /// for a wrong number of arguments. Other exceptions pass through to the caller.
    /// </summary>
    public static int Run(string[] arguments)
    {
        try
        {
            switch (arguments)
            {
                case []:
                    PrintTable();
                    return 0;
                case [var floor, var queries]:
                    // Both files are read and the queries converted before PrintLines starts, so a
                    // malformed query ends the run before the warm-up.
                    PrintLines(Read<Floor>(floor), [.. Read<float[][][]>(queries).Select(Query)]);
                    return 0;
                default:
                    Console.Error.WriteLine("Usage: ./bench paths [FLOOR QUERIES]");
                    return 2;
            }
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static void PrintLines(Floor floor, (Vector3 From, Vector3 To)[] queries)
    {
        // Everything is measured before the first line is written, which keeps serialising and
        // console output out of the times.
        var (buildMs, answers) = Measure(floor, queries);
        Console.WriteLine(JsonSerializer.Serialize(new { buildMs = Math.Round(buildMs, 2) }));
        foreach (var (path, us) in answers)
        {
            var status = path.Status.ToString().ToLowerInvariant();
            var corners = path.Corners.Select(corner => new[] { corner.X, corner.Y, corner.Z });
            Console.WriteLine(JsonSerializer.Serialize(new { status, corners, us = Math.Round(us, 1) }));
        }
    }

    private static void PrintTable()
    {
        Console.WriteLine($"{"Floor",-28}{"Triangles",10}{"Build ms",10}{"Median us",11}{"p95 us",9}{"Complete",10}" +
            $"{"Edge m",9}{"Valid",8}{"Longest",9}");
        foreach (var (name, floor, overlaps) in Floors.All())
        {
            // A new generator with the same seed for each floor makes its queries independent of
            // the floors before it.
            var random = new Random(1);
            Vector3 Anywhere() => floor.Vertices[random.Next(floor.Vertices.Count)];

            // This sequence is lazy and draws new points whenever it is enumerated, so it is
            // turned into an array just once, in the call to Measure.
            var queries = Enumerable.Range(0, QueriesPerFloor).Select(_ => (Anywhere(), Anywhere()));
            var (buildMs, answers) = Measure(floor, [.. queries]);
            // Clearance looks from above, where the edges of one level would seem to cut paths on
            // another, so floors marked as overlapping get a dash.
            var edge = overlaps ? "-" : $"{Clearance(floor, answers.Select(answer => answer.Path)):F3}";
            PrintRow(name, floor, buildMs, answers, edge, "-", "-");
        }

        foreach (var (name, level) in Levels())
        {
            var reference = new LevelPaths(level);
            var queries = LevelQueries(level, reference);
            var (buildMs, answers) = Measure(level.Mesh, [.. queries.Select(query => (query.From, query.To))]);
            // Zip pairs by position, which is right only because Measure returns one answer for
            // each query in the same order.
            var checks = answers.Zip(queries, (answer, query) => Check(reference, answer.Path, query)).ToArray();
            var valid = checks.Average(check => check.IsValid ? 1.0 : 0);
            // Answers without a ratio carry NaN and are left out here; if none has one,
            // DefaultIfEmpty makes the result 0 instead of throwing.
            var longest = checks.Where(check => double.IsFinite(check.Ratio)).Select(check => check.Ratio).DefaultIfEmpty().Max();
            PrintRow(name, level.Mesh, buildMs, answers, "-", $"{valid:P0}", $"{longest:F4}");
        }
    }

    private static void PrintRow(
        string name, Floor floor, double buildMs, (NavMeshPath Path, double Us)[] answers, string edge, string valid, string longest)
    {
        // Needs at least one answer, as the average and the indexing below fail on an empty array.
        // The two ranks are Length / 2 and Length * 95 / 100, rounded down.
        var times = answers.Select(answer => answer.Us).Order().ToArray();
        var complete = answers.Average(answer => answer.Path.Status == NavMeshPathStatus.Complete ? 1.0 : 0);
        Console.WriteLine($"{name,-28}{floor.Indices.Count / 3,10}{buildMs,10:F0}" +
            $"{times[times.Length / 2],11:F0}{times[times.Length * 95 / 100],9:F0}{complete,10:P0}{edge,9}{valid,8}{longest,9}");
    }

    /// <summary>Buildings of several storeys, as a level of a game is given: every wall, ceiling and railing in the mesh.</summary>
    private static IEnumerable<(string Name, Level Level)> Levels()
    {
        yield return ("Three storeys", Level.Generate(1));
        yield return ("Three storeys, other plan", Level.Generate(2));
        yield return ("Four storeys", Level.Generate(3, width: 52, depth: 40, storeys: 4));
    }

    /// <summary>
    /// Pairs of places with room to stand, anywhere on any storey, and now and then a goal on a ledge too narrow to stand
    /// on, whose answer can only be partial.
    /// </summary>
    private static List<(Vector3 From, Vector3 To, bool ToLedge)> LevelQueries(Level level, LevelPaths reference)
    {
        var random = new Random(1);
        var ground = level.Patches.Where(patch => patch.IsLevel).ToArray();
        Vector3 Anywhere()
        {
            // Draws until a point is accepted: a random level patch, then a spot less than one
            // unit from its X and Z. It ends only if some patch has room, so a level without any
            // would keep it here.
            while (true)
            {
                var patch = ground[random.Next(ground.Length)];
                var point = new Vector3(patch.X + random.NextSingle(), patch.Height, patch.Z + random.NextSingle());
                if (reference.IsRoomy(point, 0.05))
                    return point;
            }
        }

        // Indices 49, 99 and so on up to 999 go to a ledge, which makes 20 of the 1000. The result
        // is a list because it is gone through twice, for Measure and for Check, and both must see
        // the same points.
        return
        [
            .. Enumerable.Range(0, QueriesPerFloor).Select(i => i % 50 == 49
                ? (Anywhere(), level.OnLedges[random.Next(level.OnLedges.Count)], true)
                : (Anywhere(), Anywhere(), false)),
        ];
    }

    /// <summary>
    /// Whether an answer keeps to the ground and clear of the walls, ends where it should with the right status, and how
    /// much longer it is, seen from above, than the shortest path.
    /// </summary>
    private static (bool IsValid, double Ratio) Check(LevelPaths reference, NavMeshPath path, (Vector3 From, Vector3 To, bool ToLedge) query)
    {
        static double Flat(Vector3 a, Vector3 b) => double.Hypot(a.X - b.X, a.Z - b.Z);

        // The count is tested first because the start is read from the first corner. NaN as the
        // ratio keeps an answer out of the longest figure.
        if (path.Corners.Count == 0 || !reference.IsValid(path.Corners) || Vector3.Distance(path.Corners[0], query.From) > 0.01)
            return (false, double.NaN);
        if (query.ToLedge)
            return (path.Status == NavMeshPathStatus.Partial, double.NaN);

        var length = path.Corners.Zip(path.Corners.Skip(1), Flat).Sum();
        // Without a finite reference length there is nothing to compare with, and only a partial
        // answer counts as valid.
        var shortest = reference.Shortest(query.From, query.To, path.Status == NavMeshPathStatus.Complete ? length : double.PositiveInfinity);
        if (!double.IsFinite(shortest))
            return (path.Status == NavMeshPathStatus.Partial, double.NaN);
        var arrives = path.Status == NavMeshPathStatus.Complete && Vector3.Distance(path.Corners[^1], query.To) <= 0.01;
        // A path of 10.5 where 10 would do gives 1.05. When start and goal coincide, 0 / 0 gives
        // NaN, which PrintTable filters out.
        return (arrives, length / shortest);
    }

    /// <summary>
    /// How near any of the paths comes to an edge of the floor, seen from above: a wall crossed or a corner cut shows here.
    /// </summary>
    private static double Clearance(Floor floor, IEnumerable<NavMeshPath> paths)
    {
        static Coordinate Flat(Vector3 point) => new(point.X, point.Z);

        var factory = GeometryFactory.Default;
        // Measure does not hand out its mesh, so it is built again here, untimed. A ring of one
        // point is dropped since a line string needs two.
        var outline = NavMesh.Build(floor.Vertices, floor.Indices).Outline.Where(ring => ring.Length > 1);
        var rings = outline.Select(ring => factory.CreateLineString([.. ring.Select(Flat)]));
        // The index over the edges is built once and reused, which makes a thousand distance
        // queries affordable.
        var edges = new IndexedFacetDistance(factory.CreateMultiLineString([.. rings]));
        // Whole segments are compared, not just corners, so a path that touches or crosses an edge
        // gives 0. A single corner must become a point, and paths without corners are left out; at
        // least one path has to remain, or Min throws.
        return paths.Where(path => path.Corners.Count > 0)
            .Min(path => edges.Distance(path.Corners.Count == 1
                ? factory.CreatePoint(Flat(path.Corners[0]))
                : factory.CreateLineString([.. path.Corners.Select(Flat)])));
    }

    private static (double BuildMs, (NavMeshPath Path, double Us)[] Answers) Measure(
        Floor floor, (Vector3 From, Vector3 To)[] queries)
    {
        NavMesh Build() => NavMesh.Build(floor.Vertices, floor.Indices);

        WarmUp(() => Build());
        // Only this one build is timed, and its mesh is the one that the queries run on.
        var (mesh, building) = Timed(Build);
        (NavMeshPath, double)[] Answer() =>
        [
            .. queries.Select(query => Timed(() => mesh.FindPath(query.From, query.To)))
                .Select(timed => (timed.Value, timed.Time.TotalMicroseconds)),
        ];

        // The warm-up repeats the full set of queries and throws its answers away; the pass in the
        // return statement is the one reported.
        WarmUp(() => Answer());
        return (building.TotalMilliseconds, Answer());
    }

    private static void WarmUp(Action work)
    {
        // The clock is read only between runs, so the work runs at least once and is never cut
        // short: work of two seconds runs once.
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < s_warmUp;)
            work();
        // Clears the garbage of the warm-up, so that its collection is less likely to fall into
        // the timed run.
        GC.Collect();
    }

    private static (T Value, TimeSpan Time) Timed<T>(Func<T> work)
    {
        var start = Stopwatch.GetTimestamp();
        // The parts of a tuple are evaluated from left to right, so the work has ended before the
        // elapsed time is read. Swapping them would time nothing.
        return (work(), Stopwatch.GetElapsedTime(start));
    }

    /// <summary>
    /// Puts bare NaN and Infinity in quotes after a colon, comma or bracket: [1, NaN] becomes [1,
    /// "NaN"], while one already quoted stays as it is. A file holding only null counts as empty
    /// and throws what Run reports.
    /// </summary>
    private static T Read<T>(string file)
    {
        // Many tools write these bare, which JSON does not allow.
        var text = Regex.Replace(File.ReadAllText(file), """(?<=[:,\[]\s*)(NaN|-?Infinity)""", "\"$1\"");
        return JsonSerializer.Deserialize<T>(text, s_json) ?? throw new InvalidDataException($"{file} is empty.");
    }

    /// <summary>
    /// The pattern checks both lengths and also rejects null at either level, so the constructors
    /// below get exactly three numbers.
    /// </summary>
    private static (Vector3, Vector3) Query(float[][]? ends) => ends is [[_, _, _] from, [_, _, _] to]
        ? (new Vector3(from), new Vector3(to))
        : throw new InvalidDataException("A query must be two points of three numbers each.");
}
