using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvenda.Desktop;
using Orvenda.Desktop.Walkthrough;
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using Orvenda.Guide;
using Orvenda.Sample;
using SkiaSharp;

namespace Orvenda.Benchmarks;

/// <summary>
/// Drives the real app at 402×874 on software GL, with the local backend serving the sample town grown to 200 venues,
/// and times what a visitor feels: frames while the home list scrolls, the cost of a home screen left alone, the museum's
/// download, frames while walking a path in the AR scene, in the museum and in two copies of it that differ only in how
/// many items lie out of sight, the memory of the AR scene and how it grows from visit to visit, and starts from a fresh
/// process to their first picture and their first screen. Prints a table, then one line of JSON; "start" measures only
/// the starts.
/// </summary>
internal static class FrameBenchmark
{
    private const int Venues = 200;
    private const int ScrollFrames = 300;
    private const double IdleSeconds = 5;
    private const int WalkFrames = 300;
    private const int VisitFrames = 30;
    private const int FewVisits = 2;
    private const int ManyVisits = 20;
    private const int Museum = 1;
    private const int FewItems = 40;
    private const int ManyItems = 2000;
    private const string AppChild = "--app-child";

    public static int Run(string[] arguments)
    {
        if (arguments is [AppChild, var device, var town, var sparse, var crowded])
            return MeasureAppInChild(device, town, (int.Parse(sparse, CultureInfo.InvariantCulture), int.Parse(crowded, CultureInfo.InvariantCulture)));
        if (arguments is [Starts.Child, var dataFolder, var contentFolder])
            return Starts.MeasureInChild(dataFolder, contentFolder);
        if (arguments is not ([] or ["start"]))
        {
            Console.Error.WriteLine("Usage: ./bench frames [start]");
            return 2;
        }

        var folder = Directory.CreateTempSubdirectory("orvenda-frames-");
        try
        {
            // The town is made here and the app measured in processes of their own, each as on a later start: what the
            // making of the town leaves in a process is no part of the app's memory or of its start.
            var (content, data) = (Path.Combine(folder.FullName, "content"), Path.Combine(folder.FullName, "device"));
            var crowds = MakeTown(content);
            var results = arguments is ["start"]
                ? new Results { OnlyStarts = true }
                : JsonSerializer.Deserialize<Results>(InChild(AppChild, data, content, $"{crowds.Sparse}", $"{crowds.Crowded}"))!;
            (results.FirstStart, results.LaterStart) = Starts.Measure(Path.Combine(folder.FullName, "starts"), content, InChild);
            results.Print();
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The sample town with two crowds of the museum, and copies of its park under other names and ids until there are
    /// enough venues. Returns the ids of the crowds.
    /// </summary>
    private static (int Sparse, int Crowded) MakeTown(string content)
    {
#pragma warning disable RS0030 // Nothing runs on a loop yet.
        SampleTown.EnsureAsync(content).GetAwaiter().GetResult();
#pragma warning restore RS0030
        var crowds = (MakeCrowd(content, FewItems), MakeCrowd(content, ManyItems));
        var park = JsonNode.Parse(File.ReadAllText(Path.Combine(content, "venues/park/venue.json")))!.AsObject();
        var existing = Directory.GetDirectories(Path.Combine(content, "venues")).Length;
        for (var i = 1; i <= Venues - existing; i++)
        {
            var copy = park.DeepClone().AsObject();
            copy["id"] = 1000 + i;
            copy["order"] = 100 + i;
            copy["name"] = $"Garden {i}";
            var place = Directory.CreateDirectory(Path.Combine(content, "venues", $"garden-{i}"));
            File.WriteAllText(Path.Combine(place.FullName, "venue.json"), copy.ToJsonString());
        }
        return crowds;
    }

    /// <summary>
    /// A copy of the museum under another id whose items are grown to the given number with copies of its own, placed
    /// kilometres away, so that what is in view stays the same whatever the number.
    /// </summary>
    private static int MakeCrowd(string content, int count)
    {
        var id = 3000 + count;
        var museum = Path.Combine(content, "venues/museum");
        var place = Path.Combine(content, "venues", $"museum-{count}");
        Directory.CreateDirectory(place);
        foreach (var file in Directory.GetFiles(museum, "*.json"))
        {
            var record = JsonNode.Parse(File.ReadAllText(file))!;
            Renumber(record, id * 1000, Path.GetFileName(file) == "venue.json");
            File.WriteAllText(Path.Combine(place, Path.GetFileName(file)), record.ToJsonString());
        }

        var venue = JsonNode.Parse(File.ReadAllText(Path.Combine(place, "venue.json")))!.AsObject();
        (venue["id"], venue["order"], venue["name"]) = (id, id, $"Museum of {count} items");
        File.WriteAllText(Path.Combine(place, "venue.json"), venue.ToJsonString());

        var items = JsonNode.Parse(File.ReadAllText(Path.Combine(place, "items.json")))!.AsArray();
        var originals = items.Select(item => item!.AsObject()).ToList();
        var spare = Spare(place, originals).ToList();
        if (originals.Count - spare.Count > count)
            throw new InvalidOperationException($"The museum has {originals.Count} items, more than {count}.");
        foreach (var item in spare.Take(Math.Max(originals.Count - count, 0)))
        {
            items.Remove(item);
            originals.Remove(item);
        }
        for (var i = 0; items.Count < count; i++)
        {
            var copy = originals[i % originals.Count].DeepClone().AsObject();
            copy["id"] = id * 1000 + 100_000 + i;
            foreach (var (language, name) in copy["name"]!.AsObject().ToList())
                copy["name"]![language] = $"{name} ({i + 1})";
            var away = new Vector3(3000 + i % 50 * 4, 0, 3000 + i / 50 * 4);
            var placement = copy["locationOnMap"]!.AsObject();
            foreach (var key in new[] { "localPosition", "navigationTargetLocalPosition" })
            {
                if (placement[key] is JsonObject point)
                    (point["x"], point["z"]) = (point["x"]!.GetValue<float>() + away.X, point["z"]!.GetValue<float>() + away.Z);
            }
            items.Add(copy);
        }
        File.WriteAllText(Path.Combine(place, "items.json"), items.ToJsonString());
        return id;
    }

    /// <summary>
    /// Moves the ids that a venue's files declare, and those by which they refer to one another, by an offset, so
    /// that a copy of the venue can stand beside it. The venue's own id and what it refers to outside stay as they are.
    /// </summary>
    private static void Renumber(JsonNode? node, int offset, bool isVenue)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (key, value) in record.ToList())
                {
                    var isReference = key is "worldItemId" or "imageTargetId" or "worldItem" or "imageTarget";
                    if (value is JsonValue number && (isReference || key == "id" && !isVenue))
                        record[key] = number.GetValue<int>() + offset;
                    else if (value is JsonArray ids && key is "lifts" or "ids" or "subachievements")
                        record[key] = new JsonArray([.. ids.Select(each => JsonValue.Create(each!.GetValue<int>() + offset))]);
                    else
                        Renumber(value, offset, isVenue);
                }
                break;
            case JsonArray list:
                foreach (var item in list)
                    Renumber(item, offset, isVenue);
                break;
        }
    }

    /// <summary>
    /// Plain exhibits above the ground floor, where the walks go, that no route or achievement asks for: those that
    /// a smaller museum can do without. The last first.
    /// </summary>
    private static IEnumerable<JsonObject> Spare(string place, List<JsonObject> items)
    {
        var asked = new[] { "routes.json", "achievements.json" }
            .SelectMany(file => Numbers(JsonNode.Parse(File.ReadAllText(Path.Combine(place, file)))))
            .ToHashSet();
        var ground = items[0]["floor"]!.GetValue<string>();
        return items.Where(item => item["floor"]!.GetValue<string>() != ground
            && item["itemType"]!.GetValue<string>() == "default"
            && !asked.Contains(item["id"]!.GetValue<int>())).Reverse();

        static IEnumerable<int> Numbers(JsonNode? node) => node switch
        {
            JsonObject record => record.SelectMany(pair => IsItem(pair.Key) ? Item(pair.Value) : Numbers(pair.Value)),
            JsonArray list => list.SelectMany(Numbers),
            _ => [],
        };

        static bool IsItem(string key) => key is "worldItem" or "worldItemId";

        static IEnumerable<int> Item(JsonNode? id) => id is JsonValue value ? [value.GetValue<int>()] : [];
    }

    private static int MeasureAppInChild(string data, string content, (int Sparse, int Crowded) crowds)
    {
        var results = new Results();
        MeasureApp(new Settings { DataFolder = data, ContentFolder = content }, crowds, results);
        Console.WriteLine(JsonSerializer.Serialize(results));
        return 0;
    }

    private static void MeasureApp(Settings settings, (int Sparse, int Crowded) crowds, Results results)
    {
        using var loop = new FrameLoop(TimeProvider.System);
        using var display = new OffscreenDisplay();
        var backend = Frames.Finish(loop, BackendLink.OpenAsync(settings));
        using (var app = new App(loop, settings, backend))
        {
            Platform.Preferences.SetString(DATA.LanguageKey, "en");
            app.Start();
            Frames.Until(loop, display, () => SCENE.IsActiveScene(SceneType.Main) && Cards() >= Venues / 2);
            Frames.Until(loop, display, () => Cards() >= Venues - 10);

            results.HomeMs = Frames.Median(ScrollHome(loop, display));
            results.IdleCpu = Frames.IdleShare(loop, display, IdleSeconds);

            var visits = new Visits(loop, display, (WalkThroughSource)app.Guide.CameraSource!);
            results.DownloadWorstMs = visits.Download(Museum).Max();
            visits.Enter(Museum);
            results.ArMs = Frames.Median(visits.Walk(WalkFrames));
            results.MemoryMb = ResidentMegabytes();
            results.ArPicture = KeepPicture(display, "ar-frame.png");
            visits.Leave();

            results.CrowdedRatio = Frames.Median(WalkIn(visits, crowds.Crowded)) / Frames.Median(WalkIn(visits, crowds.Sparse));

            double few = 0;
            for (var visit = 1; visit <= ManyVisits; visit++)
            {
                visits.Enter(Museum);
                visits.Walk(VisitFrames);
                visits.Leave();
                if (visit == FewVisits)
                    few = SettledMegabytes();
            }
            results.MemoryGrowth = SettledMegabytes() / few;
        }
        Frames.Finish(loop, backend.DisposeAsync().AsTask());
    }

    private static List<double> WalkIn(Visits visits, int venue)
    {
        visits.Download(venue);
        visits.Enter(venue);
        var times = visits.Walk(WalkFrames);
        visits.Leave();
        return times;
    }

    /// <summary>Saves what the screen shows now under the build's artifacts, so that anyone can see what was measured.</summary>
    private static string KeepPicture(Display display, string name)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && folder.Name != "artifacts")
            folder = folder.Parent;
        var place = Directory.CreateDirectory(Path.Combine(folder?.FullName ?? "artifacts", "bench"));
        var path = Path.Combine(place.FullName, name);
        using var picture = display.Screenshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        using (var file = File.Create(path))
            png.SaveTo(file);
        return path;
    }

    private static double ResidentMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024);
    }

    /// <summary>Resident memory once what is no longer held has been collected, so that growth means memory kept.</summary>
    private static double SettledMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return ResidentMegabytes();
    }

    /// <summary>The wheel over the list, a notch a frame, down to the end and back up.</summary>
    private static List<double> ScrollHome(FrameLoop loop, Display display)
    {
        var list = HomeScreen.Required.Scroll.Rect;
        var over = list.TransformPoint(new Vector3(list.Rect.Center, 0)).AsVector2();
        var times = new List<double>();
        var direction = -1f;
        for (var i = 0; i < ScrollFrames; i++)
        {
            if (i == ScrollFrames / 2)
                direction = -direction;
            UiSystem.Current.Wheel(over, direction);
            times.Add(Frames.Time(loop, display));
        }
        return times;
    }

    private static int Cards() =>
        FrameLoop.Current.Scenes.Roots.Sum(root => root.FindInChildren<LocationCard>().Count(card => card.IsRunning));

    /// <summary>Runs this benchmark in a fresh process with the arguments given, and returns the last line it wrote.</summary>
    private static string InChild(params string[] arguments)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(FrameBenchmark).Assembly.Location);
        info.ArgumentList.Add("frames");
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        using var child = Process.Start(info)!;
        var answer = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The measurement {arguments[0]} failed with exit code {child.ExitCode}.");
        return answer.Trim().Split('\n')[^1];
    }

    private sealed class Results
    {
        public double HomeMs { get; set; }

        public double IdleCpu { get; set; }

        public bool OnlyStarts { get; set; }

        public Starts.Times FirstStart { get; set; }

        public Starts.Times LaterStart { get; set; }

        public double ArMs { get; set; }

        public double CrowdedRatio { get; set; }

        public double DownloadWorstMs { get; set; }

        public double MemoryMb { get; set; }

        public double MemoryGrowth { get; set; }

        /// <summary>The file that shows the AR frame as it was while it was measured.</summary>
        public string ArPicture { get; set; } = "";

        public void Print()
        {
            Console.WriteLine($"{"Frames, 402x874, software GL",-44}{"measured",10}{"target",8}");
            if (!OnlyStarts)
                PrintFrames();
            Console.WriteLine($"{"first start, first picture (s)",-44}{FirstStart.FirstPicture,10:F2}{0.5,8}");
            Console.WriteLine($"{"first start to the choice of language (s)",-44}{FirstStart.Arrived,10:F2}{"",8}");
            Console.WriteLine($"{"later start, first picture (s)",-44}{LaterStart.FirstPicture,10:F2}{0.5,8}");
            Console.WriteLine($"{"later start to the home screen (s)",-44}{LaterStart.Arrived,10:F2}{3.5,8}");
            var json = new JsonObject
            {
                ["firstStartPictureSeconds"] = Math.Round(FirstStart.FirstPicture, 2),
                ["firstStartSeconds"] = Math.Round(FirstStart.Arrived, 2),
                ["startPictureSeconds"] = Math.Round(LaterStart.FirstPicture, 2),
                ["startSeconds"] = Math.Round(LaterStart.Arrived, 2),
            };
            if (!OnlyStarts)
            {
                json["homeMs"] = Math.Round(HomeMs, 2);
                json["arMs"] = Math.Round(ArMs, 2);
                json["crowdedRatio"] = Math.Round(CrowdedRatio, 3);
                json["downloadWorstMs"] = Math.Round(DownloadWorstMs, 1);
                json["idleCpu"] = Math.Round(IdleCpu, 4);
                json["memoryMb"] = Math.Round(MemoryMb, 1);
                json["memoryGrowth"] = Math.Round(MemoryGrowth, 3);
                json["arPicture"] = ArPicture;
            }
            Console.WriteLine(json.ToJsonString());
        }

        private void PrintFrames()
        {
            Console.WriteLine($"{"median frame, scrolling 200 venues (ms)",-44}{HomeMs,10:F1}{16,8}");
            Console.WriteLine($"{"median frame, walking a path in AR (ms)",-44}{ArMs,10:F1}{33,8}");
            Console.WriteLine($"{"that frame, as a picture",-44} {ArPicture}");
            Console.WriteLine($"{"that frame, 2,000 items over 40",-44}{CrowdedRatio,10:F2}{1.5,8}");
            Console.WriteLine($"{"longest frame, museum download (ms)",-44}{DownloadWorstMs,10:F1}{100,8}");
            Console.WriteLine($"{"untouched home screen (share of a core)",-44}{IdleCpu,10:F3}{0.05,8}");
            Console.WriteLine($"{"resident memory in the AR scene (MB)",-44}{MemoryMb,10:F0}{700,8}");
            Console.WriteLine($"{"memory after 20 AR visits over after 2",-44}{MemoryGrowth,10:F2}{1.1,8}");
        }
    }
}
