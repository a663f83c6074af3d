using System.Text.Json;

namespace Orvenda.Sample;

/// <summary>The kinds of file that can be ordered from a workshop.</summary>
internal static class Orders
{
    extension(Workshop shop)
    {
        /// <summary>JSON files of one directory. An empty list needs no file.</summary>
        public void Documents(string directory, params (string Name, object Content)[] files)
        {
            var options = ContentJson.Readable(directory);
            foreach (var (name, content) in files.Where(file => file.Content is not object[] { Length: 0 }))
                shop.Add(Path.Combine(directory, name), () => JsonSerializer.SerializeToUtf8Bytes(content, options));
        }

        /// <summary>An illustration in the usual 4:3 frame.</summary>
        public Asset Picture(string name, Painter painter, int width = 800) =>
            shop.Add($"pictures/{name}.jpg", () => Sketch.Encode(painter, width, width * 3 / 4, SKEncodedImageFormat.Jpeg));

        /// <summary>A square picture that may be see-through.</summary>
        public Asset Emblem(string name, Painter painter) =>
            shop.Add($"emblems/{name}.png", () => Sketch.Encode(painter, 256, 256, SKEncodedImageFormat.Png));

        public Asset Poster(Marker marker) =>
            shop.Add($"posters/{marker.Name}.jpg", () => Sketch.Encode(Posters.For(marker), 768, 1024, SKEncodedImageFormat.Jpeg));

        public Asset Model(string name, Func<byte[]> make) => shop.Add($"models/{name}.glb", make);

        public Asset Video(Film film) => shop.Add($"videos/{film.Name}.mp4", effort: 30, film.WriteAsync);

        /// <summary>A text read aloud, in each language.</summary>
        public Dictionary<string, Asset> Speech(string name, Text text) => text.Map((language, wording) =>
            shop.Add($"audio/{name}.{language}.ogg", effort: 3, (file, token) => Narrator.WriteAsync(file, language, wording, token)));
    }
}
