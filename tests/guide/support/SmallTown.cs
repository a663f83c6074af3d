/*
 * Lays a small set of content files on disk for the local backend, and lets a test change them
 * afterwards. Write goes through four tables (texts, pictures, media, models) whose keys are paths
 * below the content folder, and a file that a JSON text points to needs its own entry in one of
 * them. Edit and Put then alter single files. The backend reads the content only when it starts,
 * so a change counts after a restart, which GuideRun.Publish wraps around both.
 */
namespace Orvenda.Guide.Tests;

/// <summary>
/// A content folder with a museum, its wing and a kiosk. Every list and every kind of media appears at least once, and
/// the kiosk is kept small, so that a test can break each of its transfers in turn.
/// </summary>
internal static class SmallTown
{
    /// <summary>
    /// These repeat the "id" values written by hand in the three venue.json texts, so the two have
    /// to change together.
    /// </summary>
    public const int Museum = 1, Wing = 2, Kiosk = 3;

    /// <summary>
    /// A value starting with "@" names a file relative to the folder of the JSON that holds it:
    /// "@../../pictures/front.png" in venues/museum/venue.json leads to pictures/front.png, and the
    /// wing's "@../museum/door.png" makes two venues share one picture. Ids tie the texts together
    /// as well: the wing's parent is 1, coin 40 names partner 7, and stage 31 names marker 20 and
    /// item 10. Renaming a file or changing an id means following its references through the other
    /// texts.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> s_texts = new Dictionary<string, string>
    {
        ["configuration.json"] = """{"minVersionAndroid": "1.0", "latestVersionAndroid": "1.0"}""",
        ["cities.json"] = """[{"id": 1, "name": {"ru": "Речной", "en": "Riverton"}}]""",
        ["partners.json"] = """[{"id": 7, "name": "Bakery"}]""",
        ["venues/museum/venue.json"] = """
            {"id": 1, "name": {"ru": "Музей", "en": "Museum"}, "version": "1.0.0", "city": 1, "floors": ["1", "2"],
             "imageURL": "@../../pictures/front.png", "wayFile": "@../../pictures/way.png",
             "manualFile": "@manual.mp4", "mascotFileAndroid": "@mascot.glb",
             "NavMesh": [{"floor": "1", "NavMesh": "@floor.json", "additionalNavMesh": "@ramps.json"},
                         {"floor": "2", "NavMesh": "@floor.json"}]}
            """,
        ["venues/museum/items.json"] = """
            [{"id": 10, "name": {"ru": "Скелет", "en": "Skeleton"}, "floor": "2", "imageURL": "@../../pictures/bones.png",
              "descriptionShortAudio": {"ru": "@ru.ogg", "en": "@en.ogg"}},
             {"id": 11, "name": "Clock", "floor": "1", "displayItemType": 1,
              "content": {"model": {"modelAndroid": "@clock.glb"}}},
             {"id": 12, "name": "Film", "floor": "1", "displayItemType": 2, "content": {"video": {"video": "@film.mp4"}}},
             {"id": 13, "name": "Lecture hall", "floor": "1", "displayItemType": 3, "content": {"hall": {
               "image": "@../../pictures/hall.png",
               "events": [{"title": "Comets", "dateTime": "+2 14:30", "image": "@../../pictures/comet.png"}]}}}]
            """,
        ["venues/museum/markers.json"] = """
            [{"id": 20, "name": "door", "width": 40, "image": "@door.png", "video": "@door.mp4"},
             {"id": 21, "name": "stairs", "width": 40, "image": "@stairs.png"}]
            """,
        ["venues/museum/routes.json"] = """
            [{"id": 30, "title": "Ice trail", "stages": [
              {"id": 31, "imageTargetId": 20, "tasks": [{"worldItemId": 10}], "intro": {"type": 0, "video": "@intro.mp4"}},
              {"id": 32, "tasks": [{"worldItemId": 11}]}]}]
            """,
        ["venues/museum/coins.json"] = """[{"id": 40, "partner": 7, "localPosition": {"x": 1}}]""",
        ["venues/museum/floor.json"] = """{"vertices": [{"x": 0}, {"x": 9}, {"z": 9}], "indices": [0, 2, 1]}""",
        ["venues/museum/ramps.json"] = """{"vertices": [{"x": 0}, {"x": 8}, {"z": 8}], "indices": [0, 2, 1]}""",
        ["venues/wing/venue.json"] = """{"id": 2, "parent": 1, "name": "Wing", "version": "1.0.0"}""",
        ["venues/wing/items.json"] = """[{"id": 14, "name": "Steam engine", "floor": "1"}]""",
        ["venues/wing/markers.json"] = """[{"id": 22, "name": "gate", "width": 40, "image": "@../museum/door.png"}]""",
        ["venues/kiosk/venue.json"] = """
            {"id": 3, "name": "Kiosk", "version": "1.0.0", "floors": ["1"], "NavMesh": [{"floor": "1", "NavMesh": "@floor.json"}]}
            """,
        ["venues/kiosk/items.json"] = """
            [{"id": 15, "name": "Stand", "imageURL": "@stand.png", "descriptionShortAudio": "@stand.ogg"}]
            """,
        ["venues/kiosk/markers.json"] = """[{"id": 23, "name": "sign", "width": 20, "image": "@sign.png"}]""",
        ["venues/kiosk/routes.json"] = """
            [{"id": 34, "title": "Round", "stages": [{"id": 35, "tasks": [{"worldItemId": 15}]}]}]
            """,
        ["venues/kiosk/floor.json"] = """{"vertices": [{"x": 0}, {"x": 2}, {"z": 2}], "indices": [0, 2, 1]}""",
    };

    /// <summary>Pictures by file, told apart by their widths.</summary>
    private static readonly IReadOnlyDictionary<string, int> s_pictures = new Dictionary<string, int>
    {
        ["pictures/front.png"] = 8,
        ["pictures/way.png"] = 9,
        ["pictures/bones.png"] = 10,
        ["pictures/hall.png"] = 11,
        ["pictures/comet.png"] = 12,
        ["venues/museum/door.png"] = 64,
        ["venues/museum/stairs.png"] = 32,
        ["venues/kiosk/sign.png"] = 16,
        ["venues/kiosk/stand.png"] = 14,
    };

    /// <summary>Videos and sounds, which the backend sends as they are.</summary>
    private static readonly string[] s_media =
    [
        "venues/museum/manual.mp4", "venues/museum/ru.ogg", "venues/museum/en.ogg", "venues/museum/film.mp4",
        "venues/museum/door.mp4", "venues/museum/intro.mp4", "venues/kiosk/stand.ogg",
    ];

    /// <summary>Models, which the backend opens when it starts, as it does the pictures.</summary>
    public static readonly string[] Models = ["venues/museum/mascot.glb", "venues/museum/clock.glb"];

    /// <summary>
    /// Files of the same name are replaced, but others already in the folder stay, so a clean town
    /// needs a fresh folder.
    /// </summary>
    public static void Write(string folder)
    {
        foreach (var (name, text) in s_texts)
            File.WriteAllText(Place(folder, name), text);
        // The width is all that sets one picture apart from another, so a new entry needs a width
        // not yet in the table.
        foreach (var (name, width) in s_pictures)
            File.WriteAllBytes(Place(folder, name), Pictures.Png(width));
        // The content is plain text with the file's own path in it, for example "the bytes of
        // venues/museum/ru.ogg", so the bytes received tell which file was sent. This works only
        // for media that nothing decodes.
        foreach (var name in s_media)
            File.WriteAllText(Place(folder, name), $"the bytes of {name}");
        // These have to be real models, since placeholder text would not open. The bare file name
        // goes in, "clock" for venues/museum/clock.glb, which makes the two models differ.
        foreach (var name in Models)
            File.WriteAllBytes(Place(folder, name), Model(Path.GetFileNameWithoutExtension(name)));
    }

    /// <summary>A binary glTF file of one empty node in one scene.</summary>
    public static byte[] Model(string name)
    {
        var model = SharpGLTF.Schema2.ModelRoot.CreateModel();
        // The name goes to both the scene and its node, so models made with different names have
        // different bytes.
        model.UseScene(name).CreateNode(name);
        return [.. model.WriteGLB()];
    }

    /// <summary>Changes a file of the content, as its editor would.</summary>
    public static void Edit(string folder, string name, Func<string, string> change)
    {
        // Place is not used here because the file must already exist: a mistyped name fails on
        // reading instead of quietly adding a file.
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, change(File.ReadAllText(path)));
    }

    /// <summary>Adds a file to the content, or replaces one.</summary>
    public static void Put(string folder, string name, byte[] content) => File.WriteAllBytes(Place(folder, name), content);

    /// <summary>
    /// Gives the full path of a content file and creates the folders above it, so the tables can be
    /// written in any order. Creating a folder that already exists does nothing.
    /// </summary>
    private static string Place(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
