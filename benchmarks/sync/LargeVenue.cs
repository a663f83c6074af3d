using System.Text.Json.Nodes;
using SkiaSharp;

namespace Orvenda.Benchmarks;

/// <summary>
/// A content folder with one venue of many items, each with a picture and a spoken description of its own, so that its
/// download fetches two files an item.
/// </summary>
internal static class LargeVenue
{
    public const int Id = 1;

    public static void Write(string folder, int items)
    {
        var venue = Path.Join(folder, "venues", "large");
        Directory.CreateDirectory(Path.Join(venue, "pictures"));
        Directory.CreateDirectory(Path.Join(venue, "audio"));

        File.WriteAllText(Path.Join(venue, "venue.json"), $$"""
            {"id": {{Id}}, "name": "Large hall", "version": "1.0.0", "floors": ["1"],
             "NavMesh": [{"floor": "1", "NavMesh": "@floor.json"}]}
            """);
        File.WriteAllText(Path.Join(venue, "floor.json"),
            """{"vertices": [{"x": 0}, {"x": 50}, {"z": 50}], "indices": [0, 2, 1]}""");
        File.WriteAllBytes(Path.Join(venue, "pictures", "marker.png"), Picture(256, 0));
        File.WriteAllText(Path.Join(venue, "markers.json"),
            """[{"id": 1, "name": "entrance", "width": 40, "image": "@pictures/marker.png"}]""");

        var list = new JsonArray();
        for (var n = 1; n <= items; n++)
        {
            File.WriteAllBytes(Path.Join(venue, "pictures", $"{n}.png"), Picture(16, n));
            File.WriteAllBytes(Path.Join(venue, "audio", $"{n}.ogg"), Sound(n));
            list.Add(new JsonObject
            {
                ["id"] = n,
                ["name"] = $"Exhibit {n}",
                ["floor"] = "1",
                ["imageURL"] = $"@pictures/{n}.png",
                ["descriptionShortAudio"] = $"@audio/{n}.ogg",
                ["locationOnMap"] = new JsonObject { ["localPosition"] = new JsonObject { ["x"] = n % 50, ["z"] = n / 50 % 50 } },
            });
        }
        File.WriteAllText(Path.Join(venue, "items.json"), list.ToJsonString());
    }

    /// <summary>Bytes that stand in for a short recording; the download stores them as they come.</summary>
    private static byte[] Sound(int seed) => [.. "OggS"u8, .. Enumerable.Range(0, 2048 + seed % 512).Select(at => (byte)(at * seed))];

    /// <summary>A small picture whose colour tells it apart from the others.</summary>
    private static byte[] Picture(int width, int seed)
    {
        using var bitmap = new SKBitmap(width, width);
        bitmap.Erase(new SKColor((byte)seed, (byte)(seed >> 8), (byte)(seed * 7)));
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
