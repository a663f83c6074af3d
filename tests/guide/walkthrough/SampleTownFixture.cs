using System.Text.Json.Nodes;
using Orvenda.Collections;
using Orvenda.Core;
using Orvenda.Engine.Rendering;
using Orvenda.Sample;

namespace Orvenda.Guide.Tests.Walkthrough;

/// <summary>
/// The sample town's content, made once and kept beside the tests. Its venues are read as the app holds them once loaded,
/// in English, with their files taken straight from the content folder.
/// </summary>
public sealed class SampleTownFixture : IAsyncLifetime
{
    private static readonly string[] VenueKeys = ["id", "name", "floors", "NavMesh", "buildingConfig", "gps", "locationType"];

    public string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "sample-town");

    public System.Threading.Tasks.Task InitializeAsync() => SampleTown.EnsureAsync(Folder);

    public System.Threading.Tasks.Task DisposeAsync() => System.Threading.Tasks.Task.CompletedTask;

    /// <summary>A venue with its sub-venues, loaded; it needs a <see cref="DATA"/> in the scene.</summary>
    public LocationItem Venue(string key)
    {
        var record = Read<ItemLocation>($"venues/{key}/venue.json");
        var venue = new LocationItem(record);
        Fill(venue, key);
        foreach (var sub in Directory.GetDirectories(Path.Combine(Folder, "venues")).Select(Path.GetFileName))
        {
            var node = Localised($"venues/{sub}/venue.json");
            if (node["parent"]?.GetValue<int>() == record.id)
            {
                var child = new LocationItem(Read<ItemLocation>($"venues/{sub}/venue.json"));
                Fill(child, sub!);
                venue.LoadedData.SubLocations.Add(child);
            }
        }
        return venue;
    }

    /// <summary>A picture named as the content names its files.</summary>
    public Texture2D? Picture(string reference) =>
        File.Exists(PathOf(reference)) ? Texture2D.Decode(File.ReadAllBytes(PathOf(reference))) : null;

    private void Fill(LocationItem venue, string key)
    {
        var loaded = venue.LoadedData;
        loaded.Meshs = [.. loaded.NavMesh.Select(floor =>
        {
            var mesh = Read<MeshObject>(floor.NavMesh);
            mesh.Fill(floor);
            return mesh;
        })];
        if (File.Exists(Path.Combine(Folder, $"venues/{key}/markers.json")))
        {
            loaded.CalibrationImages = new() { elements = Read<List<CalibrationImage>>($"venues/{key}/markers.json") };
            foreach (var marker in loaded.CalibrationImages.elements)
            {
                var picture = Picture(marker.image)!;
                picture.Name = marker.name;
                loaded.CalibrationTextures.Add(picture);
            }
        }
        loaded.WorldItems = new() { elements = Read<List<ItemObject>>($"venues/{key}/items.json") };
    }

    private T Read<T>(string file)
    {
        var node = Localised(file);

        // The backend makes more of a venue's record than the walk-through needs; the rest is left out.
        if (node is JsonObject venue && venue.ContainsKey("NavMesh"))
        {
            foreach (var name in venue.Select(pair => pair.Key).Except(VenueKeys).ToList())
                venue.Remove(name);
        }
        return Json.Read<T>(node.ToJsonString())!;
    }

    /// <summary>The text in English wherever the content gives all six languages.</summary>
    private JsonNode Localised(string file)
    {
        return Walk(JsonNode.Parse(File.ReadAllText(PathOf(file)))!);

        static JsonNode Walk(JsonNode node)
        {
            switch (node)
            {
                case JsonObject texts when texts.ContainsKey("en") && texts.ContainsKey("ru"):
                    return JsonValue.Create(texts["en"]!.GetValue<string>());
                case JsonObject record:
                    foreach (var (name, value) in record.ToList())
                        record[name] = value is null ? null : Walk(value.DeepClone());
                    return record;
                case JsonArray list:
                    return new JsonArray([.. list.Select(value => value is null ? null : Walk(value.DeepClone()))]);
                default:
                    return node.DeepClone();
            }
        }
    }

    /// <summary>References look like "@../../posters/name.jpg", from a venue's folder.</summary>
    private string PathOf(string reference) => Path.Combine(Folder, reference.StartsWith('@') ? reference.Replace("@../../", "") : reference);
}
