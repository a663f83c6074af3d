/*
 * Starts the backend on damaged copies of TinyTown and checks that it refuses them with a report
 * naming the file, the place and the reason. A test spoils files in its own temporary folder, then
 * StartAndFailAsync expects a BackendException and returns its message, one mistake to a line.
 * Whole pictures, whole models and a list of a thousand right items are the counterpart: with them
 * the backend must start. The long list also shows that order, places and parser messages stay
 * those of the whole file.
 */
using System.Text.Json;

namespace Orvenda.Backend.Tests;

public sealed class ContentCheckTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// xUnit makes a new instance for each case, so every case begins with whole content and no
    /// damage carries over to the next.
    /// </summary>
    public ContentCheckTests() => TinyTown.Write(_folder["content"]);

    /// <summary>
    /// Each row makes one small change to a file that is otherwise right. Places count from zero,
    /// so $.features[2] is the avenue, the third feature. Item 10 belongs to the museum, which
    /// shows that ids are shared between venues. The floor has three vertices, so index 3 is the
    /// first outside; the quiz has two variants, so correctIndex 2 is too. The annex lists no
    /// floors itself, yet "1" is accepted and "3" is not.
    /// </summary>
    [Theory]
    [InlineData("cities.json", "}]", "}", "LineNumber")]
    [InlineData("cities.json", "\"en\"", "\"eng\"", "$[0].name: expected a string")]
    [InlineData("avatars.json", "fox face", "wolf", "$[0].image: pictures/wolf.png does not exist")]
    [InlineData("avatars.json", "pictures/fox face.png", "../data/backend/api.key", "lies outside the content folder")]
    [InlineData("map.geojson", "avenue", "canal", "$.features[2]: properties.kind must be one of")]
    [InlineData("map.geojson", "[0.002, 0.004]", "[0.002, 91]", "$.features[2]: a feature of kind avenue must be a LineString")]
    [InlineData("venues/annex/venue.json", "\"name\": \"Annex\", ", "", "\"name\" is missing")]
    [InlineData("venues/annex/venue.json", "1.0.0", "1.0", "$.version: expected a version")]
    [InlineData("venues/annex/venue.json", "\"parent\": 1", "\"parent\": 2", "a wing cannot have wings")]
    [InlineData("venues/annex/items.json", "13", "10", "item 10 is already declared")]
    [InlineData("venues/annex/items.json", "\"floor\": \"1\"", "\"floor\": \"3\"", "the venue has no floor \"3\"")]
    [InlineData("venues/museum/floor.json", "[0, 2, 1]", "[0, 3, 1]", "within the vertices")]
    [InlineData("venues/museum/items.json", "descriptionFull", "descriptionFul", "$[0].descriptionFul: this key is not known")]
    [InlineData("venues/museum/items.json", "+2 14:30", "tomorrow", "events[0].dateTime: expected an ISO 8601 date")]
    [InlineData("venues/museum/markers.json", "40", "\"40\"", "$[0].width: expected a whole number")]
    [InlineData("venues/museum/routes.json", "\"worldItemId\": 10", "\"worldItemId\": 19", "there is no item 19")]
    [InlineData("venues/museum/routes.json", "\"correctIndex\": 1", "\"correctIndex\": 2", "one of the 2 variants")]
    public async Task A_mistake_is_reported_with_its_file_and_reason(string file, string right, string wrong, string reason)
    {
        // Replace changes every occurrence and leaves the text alone if there is none. A row whose
        // text no longer matches TinyTown therefore fails, because the backend starts without an
        // error.
        File.WriteAllText(_folder[$"content/{file}"], TinyTown.Files[file].Replace(right, wrong));

        var report = await StartAndFailAsync();

        // File and reason must stand on the same line; two separate mistakes that mention one each
        // would not do.
        Assert.Contains(report.Split('\n'), line => line.Contains(file) && line.Contains(reason));
    }

    /// <summary>Content that an editor's slip or a hostile folder could hold; each is refused with its file and reason.</summary>
    [Theory]
    [InlineData("venues/annex/items.json", "<html><body>Not found</body></html>", "venues/annex/items.json")]
    [InlineData("venues/annex/items.json", "[null]", "without nulls")]
    [InlineData("venues/annex/items.json", """[{"id": 13, "name": "Engine", "floor": "1", "imageURL": "@/etc/hostname"}]""",
        "outside the content folder")]
    [InlineData("venues/annex/items.json", """[{"id": 13, "name": "Engine", "floor": "1", "imageURL": "@a\u0000b.png"}]""",
        "$[0].imageURL")]
    [InlineData("map.geojson", """{"features": [{"properties": {"kind": "path"}, "geometry": {"coordinates": [[0, 0], [20, 40]]}}]}""",
        "and a map may span 100 km")]
    public async Task Hostile_content_is_refused_with_its_file_and_reason(string file, string content, string reason)
    {
        File.WriteAllText(_folder[$"content/{file}"], content);

        var report = await StartAndFailAsync();

        Assert.Contains(report.Split('\n'), line => line.Contains(file) && line.Contains(reason));
    }

    /// <summary>
    /// The key decides the place expected: a text by language is reported at
    /// $[0].descriptionFull.en, a plain one at $[0].floor. The percent sign marks where the long
    /// text goes.
    /// </summary>
    [Theory]
    [InlineData("descriptionFull", "{\"en\": \"%\"}", "$[0].descriptionFull.en")]
    [InlineData("floor", "\"%\"", "$[0].floor")]
    public async Task A_text_too_long_to_search_is_refused_with_its_place(string key, string value, string place)
    {
        var text = new string('a', 200_001);
        // With two dollar signs single braces are plain JSON and double ones insert a value. The
        // text is only the letter a, so it needs no escaping.
        var item = $$"""[{"id": 13, "name": "Engine", "{{key}}": {{value.Replace("%", text)}}}]""";
        File.WriteAllText(_folder["content/venues/annex/items.json"], item);

        var report = await StartAndFailAsync();

        // The report tells the length, 200001, which keeps the text itself out of the expected
        // message.
        Assert.Contains($"venues/annex/items.json {place}: a text of {text.Length} characters is longer", report);
    }

    /// <summary>Pictures and models as an upload, a copy or a web server could spoil them, and whole ones.</summary>
    public static TheoryData<string, string, string?> Media => new()
    {
        { "spoilt.png", "emptied", "is empty" },
        { "spoilt.png", "cut", "is a damaged picture" },
        { "spoilt.jpg", "zeroed", "is not a PNG, JPEG or WebP picture" },
        { "spoilt.png", "an HTML page", "is not a PNG, JPEG or WebP picture" },
        { "spoilt.png", "100,000 pixels square", "claims to be 100000×100000 pixels" },
        { "spoilt.glb", "cut", "is not a whole binary glTF model" },
        { "spoilt.glb", "an HTML page", "is not a whole binary glTF model" },
        { "spoilt.glb", "a text glTF", "is a text glTF file; a model must be a binary .glb file" },
        { "spoilt.gltf", "a text glTF", "is a text glTF file; a model must be a binary .glb file" },
        { "whole.png", "whole", null },
        { "whole.glb", "whole", null },
    };

    /// <summary>
    /// A null reason means that the file is whole and the backend must start; otherwise the reason
    /// must follow the picture's path on the line for partners.json.
    /// </summary>
    [Theory]
    [MemberData(nameof(Media))]
    public async Task A_picture_or_model_that_does_not_open_is_named_with_the_reason(string name, string damage, string? reason)
    {
        // The ending picks the bytes to start from: a model for .glb and a PNG for the rest, so
        // "spoilt.jpg" is a zeroed PNG of the same length.
        var whole = name.EndsWith(".glb") ? Model() : TinyTown.Picture(40, 30);
        // The text glTF begins with a byte order mark, a line break and spaces, so it is
        // recognised only if these are passed over. A damage name without an arm of its own leaves
        // the bytes whole, and a row that expects a reason would then fail.
        File.WriteAllBytes(_folder[$"content/pictures/{name}"], damage switch
        {
            "emptied" => [],
            "cut" => whole[..(whole.Length / 2)],
            "zeroed" => new byte[whole.Length],
            "an HTML page" => "<!DOCTYPE html><html><body>Moved</body></html>"u8.ToArray(),
            "a text glTF" => "\uFEFF\n  {\"asset\": {\"generator\": \"Model generated by hand\", \"version\": \"2.0\"}}"u8.ToArray(),
            "100,000 pixels square" => PngHeader.Claiming(whole, 100_000, 100_000),
            _ => whole,
        });
        // The partner keeps id 7 because the museum's coins refer to it; another id would add a
        // mistake of its own.
        File.WriteAllText(_folder["content/partners.json"], $$"""[{"id": 7, "name": "Bakery", "image": "@pictures/{{name}}"}]""");
        var options = new BackendOptions(_folder["data"]) { ContentFolder = _folder["content"] };

        if (reason is null)
        {
            // Starting without an exception is the whole check, so the backend is disposed of at
            // once.
            await (await LocalBackend.StartAsync(options)).DisposeAsync();
            return;
        }
        var report = await StartAndFailAsync();
        Assert.Contains(report.Split('\n'), line => line.Contains("partners.json $[0].image: ") && line.Contains($"pictures/{name} {reason}"));
    }

    [Fact]
    public async Task Several_mistakes_are_reported_together()
    {
        File.Delete(_folder["content/venues/annex/venue.json"]);
        // The pictures still exist and can be reached through the link, so the report must object
        // to the link and not to a missing file.
        Directory.Move(_folder["content/pictures"], _folder["elsewhere"]);
        Directory.CreateSymbolicLink(_folder["content/pictures"], _folder["elsewhere"]);

        var report = await StartAndFailAsync();

        // Both mistakes must be in one report: the missing venue file does not end the check
        // before the avatars are looked at.
        Assert.Contains("venues/annex/venue.json", report);
        Assert.Contains("avatars.json $[0].image: pictures/fox face.png is behind a symbolic link", report);
    }

    /// <summary>
    /// A list of a thousand items is checked in parts side by side: what is wrong is still told in the list's order, with
    /// the place of each, and an id taken twice is found across the parts.
    /// </summary>
    [Fact]
    public async Task A_long_list_is_checked_whole_and_in_order()
    {
        var items = ThousandItems();
        items[3]["descriptionFul"] = "";
        items[950]["descriptionFul"] = "";
        // Ids run from 100, so 105 is the id of items[5], far enough away to test a comparison
        // across parts of the list.
        items[900]["id"] = 105;
        File.WriteAllText(_folder["content/venues/annex/items.json"], new JsonArray([.. items]).ToJsonString());

        // The first line of the report is skipped; the rest must equal the expected list exactly,
        // with nothing added.
        var report = (await StartAndFailAsync()).Split('\n').Skip(1).Select(line => line.Trim()).ToList();

        // The two unknown keys come in list order. The id taken twice follows them, although entry
        // 900 stands before entry 950, and it names both places.
        Assert.Equal(
        [
            "venues/annex/items.json $[3].descriptionFul: this key is not known here",
            "venues/annex/items.json $[950].descriptionFul: this key is not known here",
            "venues/annex/items.json $[900].id: item 105 is already declared at venues/annex/items.json $[5].id",
        ], report);
    }

    [Fact]
    public async Task A_long_list_is_served_whole_and_in_order()
    {
        File.WriteAllText(_folder["content/venues/annex/items.json"], new JsonArray([.. ThousandItems()]).ToJsonString());
        var options = new BackendOptions(_folder["data"]) { ContentFolder = _folder["content"] };
        await using var backend = await LocalBackend.StartAsync(options);
        // Declared after the backend, the visitor is disposed of first, while the backend still
        // runs.
        using var visitor = new Visitor(backend.Identity);

        // The list is asked for twice, so that a repeated answer is held to the same content and
        // order as the first.
        for (var answer = 0; answer < 2; answer++)
        {
            var items = (await visitor.CallAsync("GET /api/v4/locations/2/items/?language=en"))!["elements"]!.AsArray();
            // The ids must be exactly 100 to 1099 in order; an entry lost, doubled or moved
            // between parts would show here.
            Assert.Equal(Enumerable.Range(100, 1000), items.Select(item => (int)item!["id"]!));
            Assert.Equal(ThousandItems()[^1]["descriptionFull"]!.ToString(), (string?)items[^1]!["descriptionFull"]);
            Assert.All(items, item => Assert.EndsWith("fox%20face.png", (string?)item!["imageURL"]));
        }
    }

    /// <summary>
    /// The slips are a key given twice, a missing comma, and brackets that close the list early and
    /// leave one too many.
    /// </summary>
    [Theory]
    [InlineData("\"name\":\"A\",\"name\":\"B\"")]
    [InlineData("\"name\":\"A\" \"floor\":\"1\"")]
    [InlineData("\"name\":\"A\"}]]")]
    public async Task A_slip_in_a_long_list_is_reported_as_in_the_whole_file(string slip)
    {
        // ToJsonString writes no spaces after colons, so the text to replace has none either. The
        // closing quote makes it match item 700 alone.
        var text = new JsonArray([.. ThousandItems()]).ToJsonString().Replace("\"name\":\"Item 700\"", slip);
        File.WriteAllText(_folder["content/venues/annex/items.json"], text);
        // The expected message comes from parsing the same text in one go, so the backend must
        // report what a reader of the whole file would. ThrowsAny is needed because the reader
        // throws a type derived from JsonException.
        var whole = Assert.ThrowsAny<JsonException>(() =>
            JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }));

        Assert.Contains($"venues/annex/items.json: {whole.Message}", await StartAndFailAsync());
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>A thousand right items, long enough together to be read an entry at a time.</summary>
    private static List<JsonObject> ThousandItems() => [.. Enumerable.Range(0, 1000).Select(i => new JsonObject
    {
        ["id"] = 100 + i,
        ["name"] = $"Item {i}",
        ["floor"] = "1",
        ["imageURL"] = "@../../pictures/fox face.png",
        ["descriptionFull"] = string.Concat(Enumerable.Repeat($"Item {i} stands in the annex. ", 25)),
    })];

    /// <summary>A binary glTF file of one node in one scene.</summary>
    private static byte[] Model()
    {
        // One empty node is enough, since the tests ask only whether the model opens.
        var model = SharpGLTF.Schema2.ModelRoot.CreateModel();
        model.UseScene("Stand").CreateNode("Post");
        return [.. model.WriteGLB()];
    }

    /// <summary>
    /// Returns the report of a start that must fail. ThrowsAsync accepts exactly BackendException,
    /// so a start that succeeds or breaks in another way fails the test.
    /// </summary>
    private async Task<string> StartAndFailAsync()
    {
        var options = new BackendOptions(_folder["data"]) { ContentFolder = _folder["content"] };
        return (await Assert.ThrowsAsync<BackendException>(() => LocalBackend.StartAsync(options))).Message;
    }
}
