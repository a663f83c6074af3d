/*
 * Times the walk-through source frame by frame on an offscreen display, in a scene built in
 * memory. Run turns the visitor, times the next frame together with reading its pixels, and then
 * times a second reading of the same frame alone, so that the two can be told apart. Gallery makes
 * the floor mesh from unit cells and hangs posters painted by Confetti; both use fixed data or a
 * fixed seed. Print drops the first frames as warm-up before it reports.
 */
using System.Diagnostics;
using Orvenda.Core;
using Orvenda.Desktop.Walkthrough;
using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Benchmarks;

/// <summary>Times a frame of the walk-through camera at the size a phone's camera gives, with the read-back for the tracker.</summary>
internal static class WalkBenchmark
{
    /// <summary>
    /// The frames that count. The loop runs 20 more, which Print skips; the two uses of 20 must
    /// stay equal for 120 to remain.
    /// </summary>
    private const int Frames = 120;

    public static int Run(string[] arguments)
    {
        if (arguments.Length > 0)
        {
            Console.Error.WriteLine("Usage: ./bench walk");
            return 2;
        }

        using var loop = new FrameLoop(TimeProvider.System);
        using var display = new OffscreenDisplay();
        var source = new WalkThroughSource(() => Gallery(), _ => System.Threading.Tasks.Task.FromResult<Texture2D?>(null), seed: 1);
        source.Start();

        var (frames, readBacks) = (new List<double>(), new List<double>());
        for (var i = 0; i < Frames + 20; i++)
        {
            // Turning keeps every frame new, so that none is skipped as unchanged.
            source.Visitor!.Look(1.5f, 0);
            // Started after the turn, which is therefore not timed. The time is taken inside the
            // using statement, before the pixels are disposed of.
            var watch = Stopwatch.StartNew();
            source.NextFrame();
            using (source.ReadPixels())
                frames.Add(watch.Elapsed.TotalMilliseconds);

            // No new frame is asked for in between, so this holds the cost of the reading only.
            watch.Restart();
            using (source.ReadPixels())
                readBacks.Add(watch.Elapsed.TotalMilliseconds);
        }
        source.Stop();

        Console.WriteLine($"{"Walk-through, 720x1280",-28}{"Median ms",11}{"p95 ms",9}");
        Print("frame with read-back", frames);
        Print("read-back alone", readBacks);
        return 0;
    }

    private static void Print(string name, List<double> times)
    {
        // Skip comes before Order so that it drops the first 20 frames in time; the other way
        // round it would drop the 20 fastest. Of the 120 left, index 60 is the median and 114 the
        // 95th percentile.
        double[] sorted = [.. times.Skip(20).Order()];
        Console.WriteLine($"{name,-28}{sorted[sorted.Length / 2],11:F1}{sorted[sorted.Length * 95 / 100],9:F1}");
    }

    /// <summary>A made-up gallery: four rooms off a hall, with a poster in each and a picture beside it.</summary>
    private static WalkVenue Gallery()
    {
        var mesh = new MeshObject { meshName = "1" };
        // Areas are given as west, south, east and north, with east and north exclusive: (0, 0, 8,
        // 30) covers x from 0 to 7 and z from 0 to 29.
        var rooms = new[] { (0, 0, 8, 30), (8, 0, 20, 14), (8, 16, 20, 30), (-12, 0, 0, 14), (-12, 16, 0, 30) };
        var doors = new[] { (8, 5, 9, 9), (8, 21, 9, 25), (-1, 5, 0, 9), (-1, 21, 0, 25) };
        // The order matters: doors lie in wall columns and would be removed if they were added
        // before the walls are taken out. For (8, 0, 20, 14) the columns x = 8 and x = 19 go, and
        // the first door brings back x = 8 for z from 5 to 8.
        var cells = rooms.SelectMany(Cells).Except(rooms.SelectMany(Walls)).Union(doors.SelectMany(Cells)).ToHashSet();
        var corners = new Dictionary<(int, int), int>();
        foreach (var (x, z) in cells)
        {
            // Going through Corner lets neighbouring cells share vertices, so the mesh is joined
            // along their sides. Both triangles, a-b-c and a-c-d, turn the same way.
            int a = Corner(x, z), b = Corner(x, z + 1), c = Corner(x + 1, z + 1), d = Corner(x + 1, z);
            mesh.indices.AddRange([a, b, c, a, c, d]);
        }

        var random = new Random(3);
        // Markers 0 and 1 hang at x = 19.5 and 2 and 3 at x = -11.5, inside the outer wall
        // columns. Even ones are at z = 7 and odd ones at z = 23, halfway along their rooms.
        // ToList paints each poster just once.
        var markers = Enumerable.Range(0, 4).Select(i => new WalkMarker(
            new CalibrationImage
            {
                id = i,
                name = $"poster-{i}",
                floor = "1",
                width = 90,
                typePosition = PositionType.Vertical,
                localPosition = new Vector3(i < 2 ? 19.5f : -11.5f, 1.6f, i % 2 == 0 ? 7 : 23),
                localEulerAngles = new Vector3(0, i < 2 ? 270 : 90, 0),
            },
            Texture2D.Paint(768, 1024, canvas => Confetti(canvas, random)))).ToList();
        return new WalkVenue { Floors = [new WalkFloor(mesh)], Markers = markers };

        int Corner(int x, int z)
        {
            if (!corners.TryGetValue((x, z), out var index))
            {
                // The index is the count before the vertex is added, so this line must come before
                // the Add.
                corners[(x, z)] = index = mesh.vertices.Count;
                mesh.vertices.Add(new Vector3(x, 0, z));
            }
            return index;
        }

        static IEnumerable<(int, int)> Cells((int West, int South, int East, int North) area) =>
            from x in Enumerable.Range(area.West, area.East - area.West)
            from z in Enumerable.Range(area.South, area.North - area.South)
            select (x, z);

        // Only the west and east columns count as walls; the north and south rows stay floor.
        static IEnumerable<(int, int)> Walls((int West, int South, int East, int North) area) =>
            Cells(area).Where(cell => cell.Item1 == area.West || cell.Item1 == area.East - 1);
    }

    private static void Confetti(SKCanvas canvas, Random random)
    {
        canvas.Clear(new SKColor(250, 244, 230));
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 600; i++)
        {
            paint.Color = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
            // Centres are drawn from the 768 by 1024 that Gallery passes to Paint, so the sizes
            // have to change together. Radii run from 3 to 29, as the upper bound is exclusive.
            canvas.DrawCircle(random.Next(768), random.Next(1024), random.Next(3, 30), paint);
        }
    }
}
