using System.Diagnostics;
using Orvenda.Desktop;
using Orvenda.Guide;

namespace Orvenda.Benchmarks;

/// <summary>
/// Times the start-up refresh of the catalogue, a language switch, and the download, check and load of every venue of the
/// sample town, against the local backend on this machine. It measures the guide's own work: the network is loopback.
/// </summary>
internal static class SyncBenchmark
{
    private const int Rounds = 5;

    public static int Run(string[] arguments)
    {
        if (arguments.Length > 0)
        {
            Console.Error.WriteLine("Usage: ./bench sync");
            return 2;
        }

        var folder = Directory.CreateTempSubdirectory("orvenda-sync-");
        try
        {
            Measure(new Settings { DataFolder = folder.FullName });
            return 0;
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
            Print("Catalogue, first refresh", [Time(loop, () => Loader.UpdateLocations(true))]);
            Print("Catalogue, refresh from the cache", Repeat(loop, () => Loader.UpdateLocations(true)));
            Print("Language switch and back", Repeat(loop, async () =>
            {
                await data.ChangeLang("en");
                await data.ChangeLang("ru");
            }));

            foreach (var venue in data.LocationsData.Where(venue => !venue.MainData.IsSubLocation).ToList())
            {
                var name = Utility.CutString(venue.MainData.Name, 24, addEllipsis: true);
                Print($"{name}: download", Repeat(loop, () =>
                {
                    Loader.DeleteLocation(venue);
                    return venue.DownloadAsync();
                }));
                Print($"{name}: check", Repeat(loop, () => venue.CheckLocation(true)
                    ? Awaitable.CompletedTask
                    : throw new InvalidDataException($"{venue.MainData.Name} is incomplete: {venue.ERROR}")));
                Print($"{name}: load", Repeat(loop, venue.LoadLocationAsync));
            }
        }
        Finish(loop, backend.DisposeAsync().AsTask());
    }

    private static double[] Repeat(FrameLoop loop, Func<Awaitable> work) =>
        [.. Enumerable.Range(0, Rounds).Select(_ => Time(loop, work))];

    private static double Time(FrameLoop loop, Func<Awaitable> work)
    {
        var start = Stopwatch.GetTimestamp();
        Finish(loop, work());
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Print(string step, double[] times)
    {
        Array.Sort(times);
        Console.WriteLine($"{step,-40}{times[times.Length / 2],11:F1}{times[^1],12:F1}");
    }

    /// <summary>Turns the loop until the work has ended, as the app's frames would, only without waiting between them.</summary>
    private static T Finish<T>(FrameLoop loop, Task<T> work)
    {
        Finish(loop, (Awaitable)work);
#pragma warning disable RS0030 // As below.
        return work.Result;
#pragma warning restore RS0030
    }

    private static void Finish(FrameLoop loop, Awaitable work)
    {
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
