/*
 * Holds a complete content folder in memory and writes it to disk for the backend to load. Files
 * has the text files by relative path, Fox the one picture, and Write puts both in place through
 * Place, which makes the folders. The tests in this namespace rely on the exact texts, ids and
 * coordinates, so a change here can alter expected answers, distances and colours.
 * ContentCheckTests also takes single files from Files and damages them by replacing text.
 */
using SkiaSharp;

namespace Orvenda.Backend.Tests;

/// <summary>A small content folder: a museum with a wing, and a few streets around a pond.</summary>
internal static class TinyTown
{
    /// <summary>
    /// The files refer to each other and must agree: the museum is in city 1, the annex has parent
    /// 1, coins name partner 7, and the trail uses marker 20 and item 10. A path after @ starts
    /// from the folder of the file that names it, so a venue reaches the picture with
    /// ../../pictures. Spaces and quotes matter too, since tests search for pieces such as "name":
    /// "Annex" followed by a comma. The order of map features and items fixes places such as
    /// $.features[2] in expected reports.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Files { get; } = new Dictionary<string, string>
    {
        ["cities.json"] = """[{"id": 1, "name": {"ru": "Речной", "en": "Riverton"}}]""",
        ["avatars.json"] = """[{"id": 4, "image": "@pictures/fox face.png"}]""",
        ["partners.json"] = """[{"id": 7, "name": "@@bakery"}]""",
        ["privacy_policy.json"] = """{"textPolicy": {"ru": "Правила", "en": "Policy"}}""",
        ["bot.json"] = """{"botCustomField": {"helloMessage": {"ru": "Привет", "en": "Hello"}}}""",
        ["pictures/unlisted.txt"] = "named by no file",
        ["venues/museum/floor.json"] = """{"vertices": [{"x": 0}, {"x": 9}, {"z": 9}], "indices": [0, 2, 1]}""",
        ["venues/museum/ru.ogg"] = "по-русски",
        ["venues/museum/en.ogg"] = "in English",
        ["venues/museum/venue.json"] = """
            {"id": 1, "name": {"ru": "Музей", "en": "Museum"}, "version": "1.2.3", "city": 1, "floors": ["1", "2"],
             "imageURL": "@../../pictures/fox face.png", "NavMesh": [{"floor": "1", "NavMesh": "@floor.json"}],
             "buildingConfig": {"floors": [{"name": "2", "zones": [{"name": "ice", "title": {"ru": "Лёд", "en": "Ice age"}}]}]},
             "botCustomField": {"blocks": [{"question": "What do tickets cost?", "answer": "Entry is free."}]}}
            """,
        ["venues/museum/items.json"] = """
            [{"id": 10, "floor": "2", "zoneName": "ice", "tags": [{"ru": "Кости", "en": "Bones"}],
              "name": {"ru": "Скелет мамонта", "en": "Mammoth skeleton", "ar": "هيكل الماموث", "zh": "猛犸象骨架",
                       "cv": "Мамонт шӑмми", "hi": "मैमथ का कंकाल"},
              "descriptionShortAudio": {"ru": "@ru.ogg", "en": "@en.ogg"},
              "descriptionFull": {
                "ru": "Его нашли рыбаки у реки.", "ar": "عثر عليه الصيادون قرب النهر.", "zh": "渔民在河边发现了它。",
                "en": "Fishermen found it by the river. It is tall. It is old. It is brown. Each tusk weighs 80 kg.",
                "cv": "Ӑна пулӑҫсем юханшыв хӗрринче тупнӑ.", "hi": "इसे मछुआरों ने नदी के पास पाया।"}},
             {"id": 11, "floor": "1", "displayItemType": 1,
              "name": {"ru": "Звёздные часы", "en": "Star clock", "ar": "ساعة النجوم", "zh": "星空钟", "cv": "Ҫӑлтӑр сехечӗ",
                       "hi": "तारों की घड़ी"},
              "descriptionShort": {"ru": "Старше мамонта только небо.", "en": "Only its sky is older than the mammoth."}},
             {"id": 12, "name": "Lecture hall", "floor": "1", "displayItemType": 3, "content": {"hall": {"events": [
               {"title": "Comets", "speaker": "Ada Reed", "dateTime": "+2 14:30"},
               {"title": "Opening", "dateTime": "2020-01-02T03:04:05"}]}}}]
            """,
        ["venues/museum/markers.json"] = """
            [{"id": 20, "name": "door", "width": 40, "image": "@../../pictures/fox face.png"}]
            """,
        ["venues/museum/routes.json"] = """
            [{"id": 30, "title": "Ice trail", "stages": [
              {"id": 31, "imageTargetId": 20, "description": {"ru": "Начало", "en": "Start"}, "tasks": [{"worldItemId": 10}],
               "quizzes": [{"id": 39, "question": {"ru": "Кто?", "en": "Who?"}, "variants": ["A", "B"], "correctIndex": 1}]},
              {"id": 32}, {"id": 33}]}]
            """,
        ["venues/museum/coins.json"] = """
            [{"id": 40, "partner": 7, "localPosition": {"x": 1}}, {"id": 41, "partner": 7, "localPosition": {"x": 2}}]
            """,
        ["venues/museum/achievements.json"] = """
            [{"id": 50, "title": "Explorer", "achievements": [{"id": 51, "linkType": 1, "worldItem": 10}, {"id": 52}]}]
            """,
        ["venues/museum/beacons.json"] = """[{"id": 60, "name": "Porch"}]""",
        ["venues/annex/venue.json"] = """{"id": 2, "parent": 1, "name": "Annex", "version": "1.0.0"}""",
        ["venues/annex/items.json"] = """[{"id": 13, "name": "Steam engine", "floor": "1"}]""",

        // On the equator a thousandth of a degree is 111.3 m both ways. Two long streets, a street across both,
        // a path that ends a metre short of the northern one, and a street on its own.
        ["map.geojson"] = """
            {"type": "FeatureCollection", "features": [
              {"properties": {"kind": "street"}, "geometry": {"coordinates": [[0.001, 0.001], [0.009, 0.001]]}},
              {"properties": {"kind": "street"}, "geometry": {"coordinates": [[0.001, 0.003], [0.009, 0.003]]}},
              {"properties": {"kind": "avenue"}, "geometry": {"coordinates": [[0.002, 0.0], [0.002, 0.004]]}},
              {"properties": {"kind": "path"}, "geometry": {"coordinates": [[0.008, 0.001], [0.008, 0.00299]]}},
              {"properties": {"kind": "street"}, "geometry": {"coordinates": [[0.001, 0.008], [0.009, 0.008]]}},
              {"properties": {"kind": "water"}, "geometry": {"coordinates":
                [[[0.004, 0.0], [0.006, 0.0], [0.006, 0.0025], [0.004, 0.0025], [0.004, 0.0]]]}}]}
            """,
    };

    /// <summary>The one picture, "pictures/fox face.png": the backend opens every picture that the content names.</summary>
    public static byte[] Fox { get; } = Picture(6, 4);

    /// <summary>
    /// Works on a folder that does not exist yet, and overwrites files of the same name. Files that
    /// other code has added stay where they are.
    /// </summary>
    public static void Write(string folder)
    {
        foreach (var (name, text) in Files)
            File.WriteAllText(Place(folder, name), text);
        // The picture is binary and so is kept apart from the texts. Avatars, the museum and its
        // marker name it, so the content would be refused without it.
        File.WriteAllBytes(Place(folder, "pictures/fox face.png"), Fox);
    }

    /// <summary>A plain PNG of that size.</summary>
    public static byte[] Picture(int width, int height)
    {
        // Every pixel gets the same colour; callers need a picture that opens and has the size
        // asked for, whatever it shows.
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        using var image = SKImage.FromBitmap(bitmap);
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        // ToArray copies the encoded bytes into managed memory, so the result outlives the Skia
        // objects that are disposed of on return.
        return file.ToArray();
    }

    /// <summary>
    /// Turns a relative name into a full path and makes sure that its folder exists. For
    /// "venues/museum/floor.json" it creates venues and museum; for "cities.json" it creates the
    /// content folder itself.
    /// </summary>
    private static string Place(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        // CreateDirectory makes missing parents as well and does nothing for a folder that exists,
        // so the order of Files does not matter.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
