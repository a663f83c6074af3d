/*
 * Runs the guide against a backend in the same process and prints how long its sync steps take.
 * Run works in a temporary folder, does the small measurements only when called without arguments,
 * and then the large download. Both parts follow one order: serve, create the app, add the core
 * object, step the loop, load the languages, measure, dispose of the app and last of the backend.
 * The caller's thread turns the frame loop itself through Finish, which the timing helpers use to
 * see asynchronous work to its end.
 */
using System.Diagnostics;
using Orvenda.Desktop;
using Orvenda.Guide;

namespace Orvenda.Benchmarks;

/// <summary>
/// Times the start-up refresh of the catalogue, a language switch, and the download, check and load of every venue of the
/// sample town, against the local backend on this machine, and then the download of a venue of many items with the most
/// files that the process held open meanwhile. It measures the guide's own work: the network is loopback.
/// </summary>
internal static class SyncBenchmark
{
    /// <summary>
    /// An odd number gives a true middle value: the median is the third of five sorted times.
    /// </summary>
    private const int Rounds = 5;
    private const int LargeItems = 10_000;

    /// <summary>
    /// Returns 2 for unknown arguments, and otherwise the result of the large download: 0 if the
    /// venue arrived whole, 1 if not.
    /// </summary>
    public static int Run(string[] arguments)
    {
        if (arguments is not ([] or ["large"]))
        {
            Console.Error.WriteLine("Usage: ./bench sync [large]");
            return 2;
        }

        var folder = Directory.CreateTempSubdirectory("orvenda-sync-");
        try
        {
            if (arguments is [])
                Measure(new Settings { DataFolder = folder.FullName });
            // The large venue gets its own device and content folders, apart from the data of the
            // first part. Its content is written before the backend that serves it starts.
            var large = Path.Join(folder.FullName, "large");
            LargeVenue.Write(Path.Join(large, "content"), LargeItems);
            return MeasureLarge(new Settings { DataFolder = Path.Join(large, "device"), ContentFolder = Path.Join(large, "content") });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Measure(Settings settings)
    {
        using var loop = new FrameLoop(TimeProvider.System);
        var backend = Finish(loop, BackendLink.ServeAsync(settings));
        using (var app = new App(loop, settings, backend))
        {
            // The core would go on to the Loading scene, which is left out: the benchmark takes each step itself.
            loop.Scenes.Add(SceneList.CoreObject(app.Guide));
            loop.Step();
            Loader.LoadInternalLanguages();
            var data = DATA.Required;

            Console.WriteLine($"{"Step",-40}{"Median ms",11}{"Slowest ms",12}");
            // Timed only once, because a second run would find the cache filled. Median and
            // slowest therefore show the same number.
            Print("Catalogue, first refresh", [Time(loop, () => Loader.UpdateLocations(true))]);
            Print("Catalogue, refresh from the cache", Repeat(loop, () => Loader.UpdateLocations(true)));
            // One round covers both switches and ends in "ru", so the later rounds start from the
            // same language.
            Print("Language switch and back", Repeat(loop, async () =>
            {
                await data.ChangeLang("en");
                await data.ChangeLang("ru");
            }));

            // The list is a copy made up front, so the loop does not depend on the collection
            // staying unchanged while venues are deleted and downloaded.
            foreach (var venue in data.LocationsData.Where(venue => !venue.MainData.IsSubLocation).ToList())
            {
                var name = Utility.CutString(venue.MainData.Name, 24, addEllipsis: true);
                // Deleting first makes each round fetch the venue again; the deletion is part of
                // the time.
                Print($"{name}: download", Repeat(loop, () =>
                {
                    Loader.DeleteLocation(venue);
                    return venue.DownloadAsync();
                }));
                // The check runs synchronously inside the delegate, which Time calls after
                // starting its clock, so it is counted in full. An incomplete venue ends the
                // benchmark with an exception.
                Print($"{name}: check", Repeat(loop, () => venue.CheckLocation(true)
                    ? Awaitable.CompletedTask
                    : throw new InvalidDataException($"{venue.MainData.Name} is incomplete: {venue.ERROR}")));
                Print($"{name}: load", Repeat(loop, venue.LoadLocationAsync));
            }
        }
        // Comes after the using block, so the app is gone before the backend that it talks to is
        // stopped.
        Finish(loop, backend.DisposeAsync().AsTask());
    }

    /// <summary>Downloads the venue of many items once, and checks that all of it arrived.</summary>
    private static int MeasureLarge(Settings settings)
    {
        using var loop = new FrameLoop(TimeProvider.System);
        var backend = Finish(loop, BackendLink.ServeAsync(settings));
        var outcome = 0;
        using (var app = new App(loop, settings, backend))
        {
            loop.Scenes.Add(SceneList.CoreObject(app.Guide));
            loop.Step();
            Loader.LoadInternalLanguages();
            Finish(loop, Loader.UpdateLocations(true));
            var venue = DATA.Required.GetLocationById(LargeVenue.Id)!;

            var before = OpenFiles();
            var peak = before;
            using var watching = new CancellationTokenSource();
            // A thread of its own does the counting, since this one is busy turning the loop. It
            // samples about every 2 ms, so a shorter peak can be missed.
            var watcher = new Thread(() =>
            {
                while (!watching.IsCancellationRequested)
                {
                    peak = Math.Max(peak, OpenFiles());
                    Thread.Sleep(2);
                }
            });
            watcher.Start();
            var start = Stopwatch.GetTimestamp();
            string verdict;
            try
            {
                Finish(loop, venue.DownloadAsync());
                verdict = venue.CheckLocation(true) ? "whole" : $"incomplete: {venue.ERROR}";
            }
            catch (Exception error)
            {
                // A failure becomes a verdict instead of leaving the method, so the watcher is
                // still stopped and the figures are printed.
                verdict = $"failed: {error.Message}";
            }
            // Covers the check of the venue as well as its download.
            var elapsed = Stopwatch.GetElapsedTime(start).TotalSeconds;
            watching.Cancel();
            // While the watcher runs, it alone touches peak. Joining it before peak is read below
            // makes a lock unnecessary.
            watcher.Join();

            Console.WriteLine();
            Console.WriteLine($"A venue of {LargeItems:N0} items, {venue.WorldItems.Count:N0} loaded, {2 * LargeItems:N0} media files");
            Console.WriteLine($"{"Download, s",-40}{elapsed,11:F1}");
            Console.WriteLine($"{"Open files: before, at the peak, limit",-40}{before,11}{peak,12}{OpenFileLimit(),12}");
            Console.WriteLine($"{"Outcome",-40}{Utility.CutString(verdict, 200, addEllipsis: true),11}");
            // Relies on the wording above: the other verdicts begin with "incomplete" or "failed".
            if (!verdict.StartsWith("whole"))
                outcome = 1;
        }
        Finish(loop, backend.DisposeAsync().AsTask());
        return outcome;
    }

    /// <summary>The files, sockets and pipes that this process holds open; at the limit, none can be opened to count them.</summary>
    private static int OpenFiles()
    {
        try
        {
            // Linux lists one entry here for each open descriptor. The one opened for this listing
            // is counted too, alike in before and peak.
            return Directory.EnumerateFileSystemEntries("/proc/self/fd").Count();
        }
        catch (IOException)
        {
            // A limit that is not a number, such as "unlimited", counts as int.MaxValue.
            return int.TryParse(OpenFileLimit(), out var limit) ? limit : int.MaxValue;
        }
    }

    /// <summary>
    /// Splitting at spaces turns "Max open files 1024 4096 files" into words, of which index 3 is
    /// the soft limit, here 1024.
    /// </summary>
    private static string OpenFileLimit() =>
        File.ReadLines("/proc/self/limits").FirstOrDefault(line => line.StartsWith("Max open files")) is { } line
            ? line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3]
            : "?";

    /// <summary>
    /// Takes a delegate rather than an Awaitable so that the work is started anew in each round.
    /// </summary>
    private static double[] Repeat(FrameLoop loop, Func<Awaitable> work) =>
        [.. Enumerable.Range(0, Rounds).Select(_ => Time(loop, work))];

    private static double Time(FrameLoop loop, Func<Awaitable> work)
    {
        // The clock starts before work is called, so what it does before its first await is
        // counted.
        var start = Stopwatch.GetTimestamp();
        Finish(loop, work());
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Print(string step, double[] times)
    {
        // Sorts the caller's array in place; the last element is then the slowest.
        Array.Sort(times);
        Console.WriteLine($"{step,-40}{times[times.Length / 2],11:F1}{times[^1],12:F1}");
    }

    /// <summary>Turns the loop until the work has ended, as the app's frames would, only without waiting between them.</summary>
    private static T Finish<T>(FrameLoop loop, Task<T> work)
    {
        // The cast selects the other overload. Without it this method would call itself without
        // end.
        Finish(loop, (Awaitable)work);
#pragma warning disable RS0030 // As below.
        return work.Result;
#pragma warning restore RS0030
    }

    private static void Finish(FrameLoop loop, Awaitable work)
    {
        // Failed work counts as completed too, so the loop ends for it, and GetResult below throws
        // its exception to the caller. MeasureLarge depends on that for its verdict.
        while (!work.IsCompleted)
        {
            loop.RunPosted(TimeSpan.FromMilliseconds(1));
            loop.Step();
        }
#pragma warning disable RS0030 // The work has ended, so this does not block.
        work.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }
}
