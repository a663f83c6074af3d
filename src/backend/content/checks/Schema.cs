/*
 * Describes content files as trees of Shape delegates, built once from the vocabulary in Shapes;
 * running one walks the JSON and reports each mismatch to the ContentReader. Id declares a number
 * under a kind and Reference refers to one, so the kind words must agree between them. Static
 * initialisers run from top to bottom, so a shape has to stand above the shapes built from it.
 * Record reports a key that it does not list, so a new key in the content needs an entry here.
 */
using static Orvenda.Backend.Shapes;

namespace Orvenda.Backend;

/// <summary>What each content file may hold. The keys are the app's own, odd spellings and capitals included.</summary>
internal static class Schema
{
    private static readonly Shape s_point = Record(("x y z", Number));
    private static readonly Shape s_colour = Record(("r g b a", Number));
    private static readonly Shape s_gps = Record(("latitude longitude altitude", Number));
    private static readonly Shape s_slides = List(Record(("order", Integer), ("imageUrl title", Text)));
    /// <summary>
    /// Has to stay below s_point: above it, that field would still be null here, and Record would
    /// report these three keys as not known.
    /// </summary>
    private static readonly Shape s_pose = Record(("localPosition localRotation navigationTargetLocalPosition", s_point));

    private static readonly Shape s_version = Expect("a version such as \"1.0.0\"",
        value => Is(value, out string? text) && Version.TryParse(text, out var parts) && parts is { Build: >= 0, Revision: < 0 });

    private static readonly Shape s_sessionTime = Expect("an ISO 8601 date, or days and a time such as \"+2 14:30\"",
        value => Is(value, out string? text) && SessionTime.IsValid(text!));

    /// <summary>
    /// The whole object, the list of blocks and each single text are all translatable, so the split
    /// by language may come at any of these levels.
    /// </summary>
    private static readonly Shape s_cannedAnswers = Translatable(Record(
        ("helloMessage", Text), ("blocks", Translatable(List(Record(("question! answer!", Text)))))));

    /// <summary>
    /// Adding shapes joins the delegates, which run in order on the same value. The second lets a
    /// mesh without both lists pass, as the first has already reported it. With 4 vertices, the
    /// indices 0, 1, 3 pass, 0, 1, 4 fail on the range and 0, 1 on the count; an empty list of
    /// indices passes.
    /// </summary>
    private static readonly Shape s_mesh = Record(("vertices!", List(s_point)), ("indices!", List(Integer)), ("meshName", Plain))
        + Expect("three indices for each triangle, all of them within the vertices", mesh =>
            mesh is not JsonObject || mesh["vertices"] is not JsonArray vertices || mesh["indices"] is not JsonArray indices
            || (indices.Count % 3 == 0 && indices.All(index => Is(index, out int at) && at >= 0 && at < vertices.Count)));

    private static readonly Shape s_floor = Record(
        ("floor", Plain), ("NavMesh! additionalNavMesh", MeshFile), ("MapImg", Text), ("usePhotoMap", Flag),
        ("voxelSize scale", Number), ("tileSize", Integer), ("color1 color2", s_colour), ("offset rotate", s_point));

    private static readonly Shape s_zone = Record(
        ("name", Plain), ("title", Text), ("bounds", List(s_point)), ("color", s_colour), ("lifts", List(Reference("item"))));

    private static readonly Shape s_session = Record(
        ("title description image speaker linkToStream", Text), ("dateTime!", s_sessionTime), ("hall accessType", Integer));

    private static readonly Shape s_itemContent = Record(
        ("image", Record(("imageName imageURL", Text))),
        ("model", Record(("modelIos modelAndroid", Text), ("scale", Number), ("shift", s_point))),
        ("video", Record(("video", Text), ("width height", Integer))),
        ("hall", Record(("image", Text), ("events", List(s_session)))),
        ("activationRange", Integer));

    private static readonly Shape s_intro = Record(("type", Between(0, 1)), ("video text1 text2 text3 photo", Text));

    private static readonly Shape s_task = Record(
        ("worldItemId", Reference("item")), ("imageTargetId", Reference("marker")), ("rating", Number),
        ("isAnimated isMarkerPoint", Flag), ("animationName description", Text));

    private static readonly Shape s_quiz =
        Record(("id!", Id("quiz")), ("question!", Text), ("variants!", Texts), ("correctIndex! award", Integer));

    private static readonly Shape s_stage = Record(
        ("id!", Id("stage")), ("title description buttonText", Text), ("order", Integer), ("imageTargetId", Reference("marker")),
        ("tasks", List(s_task)), ("hints", Record(("hintText hintImage", Text))), ("intro", s_intro),
        ("quizzes", List(s_quiz)));

    /// <summary>
    /// These ids are a kind of their own, declared inside Achievements and referred to from the
    /// subachievements of Markers.
    /// </summary>
    private static readonly Shape s_subAchievement = Record(
        ("id!", Id("sub-achievement")), ("title description icon iconSecond animationName", Text), ("cost", Integer),
        ("linkType", Between(0, 2)), ("worldItem", Reference("item")), ("imageTarget", Reference("marker")),
        ("isAnimated", Flag));

    public static Shape TextTable { get; } = Table(Text);

    public static Shape PrivacyPolicy { get; } = Record(("textPolicy!", Text));

    public static Shape Cities { get; } =
        List(Record(("id!", Id("city")), ("name! country", Text), ("range", Number), ("gps", s_gps)));

    public static Shape Avatars { get; } = List(Record(("id!", Id("avatar")), ("image!", Text)));

    public static Shape Partners { get; } = List(Record(
        ("id!", Id("partner")), ("name image additionalImage model bandleAndroid bandleName", Text), ("size", Number)));

    /// <summary>
    /// The id is a bare Integer, neither required nor declared, so no Reference can point to a bot.
    /// </summary>
    public static Shape Bot { get; } =
        Record(("id", Integer), ("botUrl botFile botRequestCount", Text), ("botCustomField", s_cannedAnswers));

    /// <summary>
    /// A single object, not a list. NavMesh is a list of floors here, though within s_floor the
    /// same key names a mesh file; floors holds plain names at the top, but objects with zones
    /// under buildingConfig.
    /// </summary>
    public static Shape Venue { get; } = Record(
        ("id!", Id("venue")), ("parent", Reference("venue")), ("city", Reference("city")), ("version! minVersion", s_version),
        ("name! imageURL metro wayFile manualFile mascotFile mascotFileIos mascotFileAndroid", Text),
        ("botUrl botFile botRequestCount", Text), ("botCustomField", s_cannedAnswers),
        ("locationPreview", Record(("slides", s_slides), ("description", Text))),
        ("locationType", Record(("id", Integer), ("name", Text))),
        ("categories tags buildings", Texts), ("floors", List(Plain)), ("NavMesh", List(s_floor)),
        ("gps", s_gps), ("range radiusRendering", Number), ("order", Integer),
        ("buildingConfig", Record(
            ("floors", List(Record(("name", Plain), ("zones", List(s_zone))))),
            ("groups", List(Record(("ids", List(Reference("item")))))))));

    /// <summary>
    /// A list of 400 or more is checked in parallel parts of 200, so 450 items make parts of 200,
    /// 200 and 50. The shapes used inside must therefore keep no state of their own, and report
    /// only to the reader they are given.
    /// </summary>
    public static Shape Items { get; } = List(Record(
        ("id!", Id("item")), ("floor zoneName", Plain), ("tags", Texts), ("displayItemType", Between(0, 7)),
        ("name! itemType itemAnimationType building zoneTitle schedule teaser imageURL", Text),
        ("descriptionShort descriptionFull descriptionShortAudio descriptionFullAudio", Text),
        ("displayOnGeneralMap isPathMarkerPoint floatingPoint lookAtUser", Flag),
        ("backgroundColor fontColor backgroundColorAdditional fontColorAdditional roundMaskColor", s_colour),
        ("slides", s_slides), ("locationOnMap", s_pose), ("gps", s_gps), ("detachDistance rating", Number),
        ("content", s_itemContent)));

    /// <summary>
    /// Between covers both width and height, so 0 is refused for either, though only width must be
    /// present.
    /// </summary>
    public static Shape Markers { get; } = List(Record(
        ("id!", Id("marker")), ("name! floor", Plain), ("image! video building", Text), ("width! height", Between(1, 10000)),
        ("localPosition localEulerAngles", s_point), ("gps", s_gps), ("itemType", Between(0, 4)), ("typePosition", Between(0, 2)),
        ("subachievements", List(Reference("sub-achievement")))));

    public static Shape Routes { get; } = List(Record(
        ("id!", Id("route")), ("title! description iconURL duration", Text), ("distance", Integer), ("intro", s_intro),
        ("stages", List(s_stage))));

    /// <summary>
    /// The partner key must be there, but Reference accepts -1 in it, for a coin without a partner.
    /// </summary>
    public static Shape Coins { get; } = List(Record(
        ("id!", Id("coin")), ("floor", Plain), ("partner!", Reference("partner")), ("localPosition! localRotation", s_point),
        ("gps", s_gps)));

    public static Shape Achievements { get; } = List(Record(
        ("id!", Id("achievement")), ("title! description icon animationName", Text), ("isOnce isAnimated", Flag),
        ("achievements", List(s_subAchievement))));

    public static Shape Beacons { get; } = List(Record(
        ("id!", Id("beacon")), ("name itemType descriptionShort descriptionFull teaser", Text), ("floor", Plain),
        ("displayItemType", Between(0, 7)), ("locationOnMap", s_pose)));

    /// <summary>
    /// Checks the reference and then what it leads to: ResolveMedia turns the string into a path,
    /// and s_mesh is run on that file. If it gives null, the mesh step is left out.
    /// </summary>
    private static void MeshFile(JsonNode value, ContentReader reader)
    {
        // Reports a value that is not a string; the test after it then keeps such a value away
        // from ResolveMedia.
        Plain(value, reader);
        if (Is(value, out string? _) && reader.ResolveMedia(value) is { } path)
            reader.Check(path, s_mesh);
    }
}
