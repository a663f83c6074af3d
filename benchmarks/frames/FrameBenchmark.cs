using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Orvenda.Desktop;
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using Orvenda.Guide;
using Orvenda.Sample;

namespace Orvenda.Benchmarks;

/// <summary>
/// Drives the real app at 402×874 on software GL, with the local backend serving the sample town grown to 200 venues,
/// and times what a visitor feels: frames while the home list scrolls, the cost of a home screen left alone, and a later
/// start from a fresh process to the home screen. Prints a table, then one line of JSON.
/// </summary>
internal static class FrameBenchmark
{
    private const int Venues = 200;
    private const int ScrollFrames = 300;
    private const double IdleSeconds = 5;
    private const string StartChild = "--start-child";

    public static int Run(string[] arguments)
    {
        if (arguments is [StartChild, var dataFolder, var contentFolder])
            return MeasureStartInChild(dataFolder, contentFolder);
        if (arguments.Length > 0)
        {
            Console.Error.WriteLine("Usage: ./bench frames");
            return 2;
        }

        var folder = Directory.CreateTempSubdirectory("orvenda-frames-");
        try
        {
            var content = Path.Combine(folder.FullName, "content");
            MakeTown(content);
            var settings = new Settings { DataFolder = Path.Combine(folder.FullName, "device"), ContentFolder = content };
            var results = new Results();
            MeasureHome(settings, results);
            results.StartSeconds = MeasureStart(settings.DataFolder, content);
            results.Print();
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The sample town, and copies of its park under other names and ids until there are enough venues.</summary>
    private static void MakeTown(string content)
    {
#pragma warning disable RS0030 // Nothing runs on a loop yet.
        SampleTown.EnsureAsync(content).GetAwaiter().GetResult();
#pragma warning restore RS0030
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
    }

    private static void MeasureHome(Settings settings, Results results)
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
        }
        Frames.Finish(loop, backend.DisposeAsync().AsTask());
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

    /// <summary>Starts a fresh process on the folders of the first start and reads how long it took to show home.</summary>
    private static double MeasureStart(string data, string content)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(FrameBenchmark).Assembly.Location);
        foreach (var argument in new[] { "frames", StartChild, data, content })
            info.ArgumentList.Add(argument);
        using var child = Process.Start(info)!;
        var answer = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return double.Parse(answer.Trim().Split('\n')[^1], CultureInfo.InvariantCulture);
    }

    private static int MeasureStartInChild(string data, string content)
    {
        var settings = new Settings { DataFolder = data, ContentFolder = content };
        using var loop = new FrameLoop(TimeProvider.System);
        using var display = new OffscreenDisplay();
        var backend = Frames.Finish(loop, BackendLink.OpenAsync(settings));
        using (var app = new App(loop, settings, backend))
        {
            app.Start();
            Frames.Paced(loop, display, () => SCENE.IsActiveScene(SceneType.Main) && HomeScreen.Ref is { IsVisible: true });
            var since = TimeProvider.System.GetLocalNow().DateTime - Process.GetCurrentProcess().StartTime;
            Console.WriteLine(since.TotalSeconds.ToString("F2", CultureInfo.InvariantCulture));
        }
        Frames.Finish(loop, backend.DisposeAsync().AsTask());
        return 0;
    }

    private sealed class Results
    {
        public double HomeMs { get; set; }

        public double IdleCpu { get; set; }

        public double StartSeconds { get; set; }

        public void Print()
        {
            Console.WriteLine($"{"Frames, 402x874, software GL",-44}{"measured",10}{"target",8}");
            Console.WriteLine($"{"median frame, scrolling 200 venues (ms)",-44}{HomeMs,10:F1}{16,8}");
            Console.WriteLine($"{"untouched home screen (share of a core)",-44}{IdleCpu,10:F3}{0.05,8}");
            Console.WriteLine($"{"later start to the home screen (s)",-44}{StartSeconds,10:F2}{4,8}");
            var json = new JsonObject
            {
                ["homeMs"] = Math.Round(HomeMs, 2),
                ["idleCpu"] = Math.Round(IdleCpu, 4),
                ["startSeconds"] = Math.Round(StartSeconds, 2),
            };
            Console.WriteLine(json.ToJsonString());
        }
    }
}
