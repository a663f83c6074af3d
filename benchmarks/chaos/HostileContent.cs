using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvenda.Backend;

namespace Orvenda.Benchmarks;

/// <summary>
/// Serves content that could bring a backend to its knees, made here at full size: maps of very long or very many
/// streets, and texts of many megabytes for the assistant. It prints how long the backend takes to read each, to answer
/// and how much memory it holds, or with what words it refuses the content.
/// </summary>
internal static class HostileContent
{
    private const int Questions = 10;

    /// <summary>On the equator, where a thousandth of a degree is 111 m both ways.</summary>
    private const double Metre = 1 / 111_320.0;

    public static int Run(string folder)
    {
        var faults = 0;
        Console.WriteLine($"{"Hostile content",-44}{"Start s",9}{"First ms",10}{"Median ms",11}{"Held MB",9}{"RSS MB",8}  Outcome");
        faults += Directions(folder, "one street of 100,000 points", [Meander(100_000, 2000, seed: 1)], expectRefusal: false);
        faults += Directions(folder, "500 ordinary streets of 100 points", Grid(250, 10_000, 100), expectRefusal: false);
        faults += Directions(folder, "a map of 600,000 points", [Meander(600_000, 5000, seed: 2)], expectRefusal: true);
        faults += Directions(folder, "200,000 points within 100 m", [Meander(200_000, 100, seed: 3)], expectRefusal: true);
        faults += Assistant(folder, "100 texts of 200,000 characters, 20 MB", items: 100, length: 200_000, expectRefusal: false);
        faults += Assistant(folder, "one text of 20 MB", items: 1, length: 20_000_000, expectRefusal: true);
        return faults;
    }

    private static int Directions(string folder, string name, List<double[][]> streets, bool expectRefusal)
    {
        var content = Content(folder);
        var features = streets.Select(line => new JsonObject
        {
            ["properties"] = new JsonObject { ["kind"] = "street" },
            ["geometry"] = new JsonObject { ["coordinates"] = JsonSerializer.SerializeToNode(line) },
        });
        File.WriteAllText(Path.Join(content, "map.geojson"), new JsonObject { ["features"] = new JsonArray([.. features]) }.ToJsonString());

        // From one corner of the streets' box to the other, where a walk has furthest to go.
        var points = streets.SelectMany(line => line).ToList();
        var from = points.MinBy(point => point[0] + point[1])!;
        var to = points.MaxBy(point => point[0] + point[1])!;
        var address = string.Create(CultureInfo.InvariantCulture, $"/route/v1/foot/{from[0]},{from[1]};{to[0]},{to[1]}");
        return Measure(folder, name, expectRefusal, address, body: null);
    }

    private static int Assistant(string folder, string name, int items, int length, bool expectRefusal)
    {
        var content = Content(folder);
        var venue = Directory.CreateDirectory(Path.Join(content, "venues", "hall")).FullName;
        File.WriteAllText(Path.Join(venue, "venue.json"), """{"id": 1, "name": "Hall", "version": "1.0.0"}""");
        var random = new Random(5);
        var list = Enumerable.Range(1, items).Select(id => new JsonObject
        {
            ["id"] = id,
            ["name"] = $"Exhibit {Word(id)}",
            ["descriptionFull"] = Prose(random, length),
        });
        File.WriteAllText(Path.Join(venue, "items.json"), new JsonArray([.. list]).ToJsonString());
        var question = JsonSerializer.Serialize(new { query = $"Where is the {Word(3)} {Word(40)}?" });
        return Measure(folder, name, expectRefusal, "/api/chat/1/?language=en", question);
    }

    /// <summary>Starts a backend on the content, asks the same question several times and prints one line.</summary>
    private static int Measure(string folder, string name, bool expectRefusal, string address, string? body)
    {
        var data = Path.Join(folder, "hostile-data");
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var clock = Stopwatch.StartNew();
        LocalBackend backend;
        try
        {
            backend = Wait(LocalBackend.StartAsync(new BackendOptions(data) { ContentFolder = Path.Join(folder, "hostile") }));
        }
        catch (BackendException refusal)
        {
            var reason = refusal.Message.Split('\n').Skip(1).FirstOrDefault()?.Trim() ?? refusal.Message;
            Console.WriteLine($"{name,-44}{clock.Elapsed.TotalSeconds,9:F1}{"",10}{"",11}{"",9}{"",8}  refused: {Shorten(reason)}");
            return expectRefusal ? 0 : 1;
        }
        var started = clock.Elapsed;

        using var client = Client(backend.Identity);
        var times = new List<double>();
        var outcome = "";
        for (var question = 0; question < Questions; question++)
        {
            using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, backend.Identity.Address + address);
            request.Headers.Add("ORVENDA-API-KEY", backend.Identity.ApiKey);
            if (body is not null)
                request.Content = new StringContent(body, Encoding.UTF8, "application/json");
            var asked = Stopwatch.StartNew();
            using var response = Wait(client.SendAsync(request));
            var text = Wait(response.Content.ReadAsStringAsync());
            times.Add(asked.Elapsed.TotalMilliseconds);
            outcome = $"{(int)response.StatusCode} {Shorten(JsonNode.Parse(text)?["code"]?.ToString() ?? text)}";
        }
        // What the running backend keeps after its answers, and what the whole process has in memory.
        var held = (GC.GetTotalMemory(forceFullCollection: true) - before) / 1e6;
        var resident = Environment.WorkingSet / 1e6;
        Wait(backend.DisposeAsync().AsTask());

        var median = times.Order().ElementAt(times.Count / 2);
        Console.WriteLine($"{name,-44}{started.TotalSeconds,9:F1}{times[0],10:F0}{median,11:F0}{held,9:F0}{resident,8:F0}  {outcome}");
        return expectRefusal ? 1 : 0;
    }

    /// <summary>A new, empty content folder, with the venues folder that it must have.</summary>
    private static string Content(string folder)
    {
        var content = Path.Join(folder, "hostile");
        if (Directory.Exists(content))
            Directory.Delete(content, recursive: true);
        Directory.CreateDirectory(Path.Join(content, "venues"));
        return content;
    }

    /// <summary>A line that wanders at random within a square, crossing itself again and again.</summary>
    private static double[][] Meander(int points, double side, int seed)
    {
        var random = new Random(seed);
        var (x, y) = (side / 2, side / 2);
        var line = new double[points][];
        for (var i = 0; i < points; i++)
        {
            var angle = random.NextDouble() * 2 * Math.PI;
            (x, y) = (Math.Clamp(x + 8 * Math.Cos(angle), 0, side), Math.Clamp(y + 8 * Math.Sin(angle), 0, side));
            line[i] = [x * Metre, y * Metre];
        }
        return line;
    }

    /// <summary>Streets across a square town each way, each of so many points, every one crossing those of the other way.</summary>
    private static List<double[][]> Grid(int eachWay, double side, int points)
    {
        var streets = new List<double[][]>();
        for (var i = 0; i < eachWay; i++)
        {
            var across = (i + 0.5) * side / eachWay * Metre;
            double Along(int j) => j * side / (points - 1) * Metre;
            streets.Add([.. Enumerable.Range(0, points).Select(j => new[] { Along(j), across })]);
            streets.Add([.. Enumerable.Range(0, points).Select(j => new[] { across, Along(j) })]);
        }
        return streets;
    }

    /// <summary>Sentences of made-up words, which the assistant indexes as it would any language's.</summary>
    private static string Prose(Random random, int length)
    {
        var text = new StringBuilder(length + 100);
        while (text.Length < length)
        {
            text.Append(char.ToUpperInvariant(Word(random.Next(5000))[0])).Append(Word(random.Next(5000))[1..]);
            for (var word = 0; word < 11; word++)
                text.Append(' ').Append(Word(random.Next(5000)));
            text.Append(". ");
        }
        return text.ToString(0, length);
    }

    private static string Word(int number)
    {
        const string syllables = "kalomirutesanivo";
        var word = new StringBuilder();
        for (var rest = number + 16; rest > 0; rest /= 16)
            word.Append(syllables[rest % 16]).Append("aeiou"[rest % 5]);
        return word.ToString();
    }

    private static HttpClient Client(BackendIdentity identity)
    {
        var handler = new SocketsHttpHandler { UseProxy = false };
        handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { identity.Certificate },
            RevocationMode = X509RevocationMode.NoCheck,
        };
        return new HttpClient(handler) { Timeout = TimeSpan.FromMinutes(5) };
    }

    private static string Shorten(string text) => text.Length > 90 ? text[..90] + "…" : text;

    // The benchmark has no frame loop to keep going, so it waits for each step.
#pragma warning disable RS0030
    private static T Wait<T>(Task<T> task) => task.GetAwaiter().GetResult();

    private static void Wait(Task task) => task.GetAwaiter().GetResult();
#pragma warning restore RS0030
}
