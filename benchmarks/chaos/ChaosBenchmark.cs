using System.Diagnostics;
using System.Text.Json;
using Orvenda.Desktop;
using Orvenda.Engine.Device;
using Orvenda.Guide;

namespace Orvenda.Benchmarks;

/// <summary>
/// Kills the app, running in a child process, at random moments from a fixed seed while it refreshes the catalogue,
/// downloads and updates venues and saves route progress, then checks on each restart that it starts, that what it had
/// saved is kept and that every venue it had finished downloading is whole. Prints one line per round. Then it damages
/// each kind of file that the rounds left and starts again on them, and last it serves hostile content.
/// </summary>
internal static class ChaosBenchmark
{
    private const string Child = "child";

    /// <summary>The argument that leaves out the kills and the damage, for the hostile content alone.</summary>
    private const string Hostile = "hostile";
    private const int Rounds = 30;

    public static int Run(string[] arguments)
    {
        if (arguments is [Child, var childData])
            return Play(childData, int.Parse(Environment.GetEnvironmentVariable("ORVENDA_CHAOS_SEED") ?? "0"));
        if (arguments is not ([] or [Hostile]))
        {
            Console.Error.WriteLine($"Usage: ./bench chaos [{Hostile}]");
            return 2;
        }

        var folder = Directory.CreateTempSubdirectory("orvenda-chaos-");
        try
        {
            var data = Directory.CreateDirectory(Path.Join(folder.FullName, "data")).FullName;
            var faults = arguments is [Hostile] ? 0 : Kill(data, out var saved, out var whole) + Damage(data, saved, whole);
            faults += HostileContent.Run(folder.FullName);
            Console.WriteLine(JsonSerializer.Serialize(new { faults }));
            return faults == 0 ? 0 : 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int Kill(string data, out HashSet<string> saved, out HashSet<int> whole)
    {
        var random = new Random(4);
        saved = [];
        whole = [];
        var faults = 0;
        Console.WriteLine($"{"Round",6}{"Killed after ms",17}{"Lines",7}  Faults");
        for (var round = 1; round <= Rounds; round++)
        {
            var delay = random.Next(50, 4000);
            var lines = RunChild(data, round, delay);
            foreach (var line in lines)
            {
                if (line.StartsWith("saved "))
                    saved.Add(line[6..]);
                else if (line.StartsWith("begin "))
                    whole.Remove(int.Parse(line[6..]));
                else if (line.StartsWith("whole "))
                    whole.Add(int.Parse(line[6..]));
            }

            var found = Check(data, saved, whole, offline: true);
            found.AddRange(lines.Where(line => line.StartsWith("failed ")));
            faults += found.Count;
            Console.WriteLine($"{round,6}{delay,17}{lines.Count,7}  {string.Join("; ", found)}");
        }
        Console.WriteLine(JsonSerializer.Serialize(new { rounds = Rounds, faults }));
        return faults;
    }

    /// <summary>
    /// Damages each kind of file that the app and its backend keep, one kind at a time, and starts both on what is left:
    /// each must start, keep what was saved and set aside only what was damaged.
    /// </summary>
    private static int Damage(string data, HashSet<string> saved, HashSet<int> whole)
    {
        string[] kinds =
        [
            "preferences.json", "notifications.json", "credentials", "backend/users.db", "backend/api.key",
            "backend/signing.key", "backend/certificate.pem", "backend/port",
        ];
        var faults = 0;
        Console.WriteLine($"{"Damaged",-26}Faults");
        foreach (var kind in kinds)
        {
            var path = Path.Join(data, kind);
            var files = Directory.Exists(path) ? Directory.GetFiles(path) : File.Exists(path) ? [path] : [];
            if (files.Length == 0)
            {
                // The rounds never signed in, so there is no token to keep.
                Console.WriteLine($"{kind,-26}(none was made)");
                continue;
            }
            var originals = files.ToDictionary(file => file, File.ReadAllBytes);
            foreach (var file in files)
                File.WriteAllBytes(file, new byte[Math.Max(16, originals[file].Length)]);

            List<string> found;
            try
            {
                found = Check(data, saved, whole, offline: false);
            }
            catch (Exception error)
            {
                found = [$"no start: {error.Message}"];
            }

            // The kinds that only hold what can be made again have been made again; the others are put back for the next.
            foreach (var (file, original) in originals.Where(entry => !kind.StartsWith("backend/") || kind.EndsWith(".db")))
                File.WriteAllBytes(file, original);
            faults += found.Count;
            Console.WriteLine($"{kind,-26}{string.Join("; ", found)}");
        }
        return faults;
    }

    private static List<string> RunChild(string data, int seed, int delay)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(ChaosBenchmark).Assembly.Location);
        foreach (var argument in new[] { "chaos", Child, data })
            info.ArgumentList.Add(argument);
        info.Environment["ORVENDA_CHAOS_SEED"] = $"{seed}";

        var lines = new List<string>();
        using var child = Process.Start(info)!;
        var ready = new ManualResetEventSlim();
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            lock (lines)
                lines.Add(text);
            if (text == "ready")
                ready.Set();
        };
        child.BeginOutputReadLine();
        ready.Wait(TimeSpan.FromMinutes(2));
        Thread.Sleep(delay);
        child.Kill();
        child.WaitForExit();
        lock (lines)
            return [.. lines];
    }

    /// <summary>Starts the app on what the killed child left, and lists what it finds wrong.</summary>
    private static List<string> Check(string data, HashSet<string> saved, HashSet<int> whole, bool offline)
    {
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Join(data, "Core"), "*.json", SearchOption.AllDirectories))
        {
            try
            {
                JsonDocument.Parse(File.ReadAllBytes(file)).Dispose();
            }
            catch (JsonException)
            {
                found.Add($"half a file: {Path.GetRelativePath(data, file)}");
            }
        }

        var settings = new Settings { DataFolder = data, IsOffline = offline };
        using var loop = new FrameLoop(TimeProvider.System);
        var backend = Frames.Finish(loop, BackendLink.OpenAsync(settings));
        using (var app = new App(loop, settings, backend))
        {
            loop.Scenes.Add(SceneList.CoreObject(app.Guide));
            loop.Step();
            Frames.Finish(loop, Loader.UpdateLocations(false));
            foreach (var entry in saved)
            {
                var kept = entry.StartsWith("coin ")
                    ? CoinsResponse.LoadClickedCoins().Contains(int.Parse(entry[5..]))
                    : Platform.Preferences.GetInt(entry) == (int)StageState.Completed;
                if (!kept)
                    found.Add($"lost {entry}");
            }
            foreach (var id in whole)
            {
                if (DATA.Required.GetLocationById(id) is not { } venue || !venue.CheckLocation(true))
                    found.Add($"venue {id} is no longer whole");
            }
        }
        Frames.Finish(loop, backend.DisposeAsync().AsTask());

        var leftovers = Directory.EnumerateFiles(data, "*.tmp", SearchOption.AllDirectories).Count();
        if (leftovers > 0)
            found.Add($"{leftovers} temporary files left after a start");
        return found;
    }

    /// <summary>The child's part: refreshes, downloads, updates and saves progress until it is killed.</summary>
    private static int Play(string data, int seed)
    {
        var random = new Random(seed);
        var settings = new Settings { DataFolder = data };
        using var loop = new FrameLoop(TimeProvider.System);
        var backend = Frames.Finish(loop, BackendLink.OpenAsync(settings));
        using var app = new App(loop, settings, backend);
        loop.Scenes.Add(SceneList.CoreObject(app.Guide));
        loop.Step();
        Console.WriteLine("ready");
        Frames.Finish(loop, Loader.UpdateLocations(true));
        var venues = DATA.Required.LocationsData.Where(venue => !venue.MainData.IsSubLocation).ToList();
        for (var step = 0; ; step++)
        {
            var venue = venues[random.Next(venues.Count)];
            if (random.Next(3) == 0)
            {
                var mark = random.Next(1, 1000);
                try
                {
                    Platform.Preferences.SetInt($"Stage_{mark}", (int)StageState.Completed);
                    Console.WriteLine($"saved Stage_{mark}");
                    CoinsResponse.SaveClickedCoin(mark);
                    Console.WriteLine($"saved coin {mark}");
                }
                catch (IOException error)
                {
                    // A full disk is the machine's trouble: the save is void, as promised, and nothing claims otherwise.
                    Console.WriteLine($"unsaved: {error.Message}");
                }
                continue;
            }

            Console.WriteLine($"begin {venue.ID}");
            if (random.Next(2) == 0)
                Loader.DeleteLocation(venue);
            try
            {
                Frames.Finish(loop, venue.DownloadAsync());
                Console.WriteLine($"whole {venue.ID}");
            }
            catch (Exception error)
            {
                // Nothing breaks the line or the disk here, so every download ought to complete.
                Console.WriteLine($"failed {venue.ID}: {error.GetType().Name}: {error.Message}");
            }
        }
    }
}
