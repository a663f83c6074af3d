/*
 * Reads the catalogue of a small content folder through the API and compares it with expected
 * JSON. AssertHas looks at the properties that the expected text names, so a test spells out only
 * what it is about; an exact body is compared with Assert.Equal instead. Where the content lacks a
 * language, the expected values show English in its place.
 */
namespace Orvenda.Backend.Tests;

public class CatalogueTests : BackendTest
{
    /// <summary>
    /// Without a language the cities come once for each language they have, which is why the number
    /// 1 appears twice. The bot's custom field is a string that itself contains JSON, hence the
    /// escaped quotes.
    /// </summary>
    [Theory]
    [InlineData("/api/data/versions/?language=ru", """{"minVersionAndroid": "1.0", "latestVersionAndroid": "1.0"}""")]
    [InlineData("/api/data/localisation/?language=en", "{}")]
    [InlineData("/api/privacy_policy/?language=hi", """{"textPolicy": "Policy"}""")]
    [InlineData("/api/v3/cities/", """[{"id": 1, "name": "Речной"}, {"id": 1, "name": "Riverton"}]""")]
    [InlineData("/auth/users/avatars/", """[{"id": 4}]""")]
    [InlineData("/api/stories/", "[]")]
    [InlineData("/api/coins/partners/?language=en", """{"Partners": [{"id": 7, "name": "@bakery"}]}""")]
    [InlineData("/api/v4/lighthouses/", """{"elements": [{"id": 60, "location": {"id": 1, "name": "Музей"}}]}""")]
    [InlineData("/api/v3/locations/versions", """[{"id": 1, "version": "1.2.3"}, {"id": 2, "version": "1.0.0"}]""")]
    [InlineData("/api/v3/locations/1/calibration_items/?language=en", """{"elements": [{"name": "door", "locationId": 1}]}""")]
    [InlineData("/api/bot-data/?language=en", """[{"botCustomField": "{\"helloMessage\":\"Hello\"}"}]""")]
    public async Task Each_list_comes_in_the_shape_that_the_app_reads(string path, string expected) =>
        AssertHas(expected, await Visitor.CallAsync($"GET {path}"));

    /// <summary>
    /// The counts add up: one normal item, one model, no video and one hall make three. The zone's
    /// title joins six languages in a row, Russian first; "Ice age" comes five times because
    /// English also fills in for languages without a title of their own.
    /// </summary>
    [Fact]
    public async Task A_venue_comes_with_its_city_its_wings_and_its_counts() => AssertHas("""
        {"name": "Museum", "isSubLocation": false, "city": {"id": 1, "name": "Riverton"},
         "subLocations": [{"id": 2, "isSubLocation": true, "city": {"id": 1}}],
         "summary": {"totalWorldItems": 3, "worldItemsNormal": 1, "worldItemsModel": 1, "worldItemsVideo": 0,
                     "worldItemsHall": 1, "totalCalibrationImages": 1, "totalRoutes": 1},
         "buildingConfig": {"floors": [{"zones": [{"title": "Лёд / Ice age / Ice age / Ice age / Ice age / Ice age"}]}]}}
        """, await Visitor.CallAsync("GET /api/v3/locations/1/?language=en"));

    [Fact]
    public async Task Items_carry_their_zone_and_sessions_move_with_the_calendar()
    {
        // The clock moves after the backend has started, so the session's date has to follow it
        // without a restart. The session dated 2020 keeps its date, however long past.
        Clock.Advance(TimeSpan.FromDays(21));
        // The zone's title is the same joined text although Russian was asked for, and an item
        // outside any zone has an empty title, not a missing one.
        AssertHas("""
            {"tags": ["Кости"], "elements": [
              {"name": "Скелет мамонта", "zoneTitle": "Лёд / Ice age / Ice age / Ice age / Ice age / Ice age"}, {"zoneTitle": ""},
              {"content": {"hall": {"events": [
                {"hall": 12, "dateTime": "2030-06-02T14:30:00"}, {"dateTime": "2020-01-02T03:04:05"}]}}}]}
            """, await Visitor.CallAsync("GET /api/v4/locations/1/items/?language=ru"));
    }

    [Fact]
    public async Task Stages_carry_their_description_and_quizzes_in_every_language()
    {
        // For a guest the first stage has status 0 and the later ones 2. Completing a stage turns
        // it to 1 and the next to 0, as the progress tests show. A stage without a quiz still has
        // its list of questions, empty.
        AssertHas("""
            [{"totalStages": 3, "stages": [
              {"order": 1, "status": 0, "description": {"ru": "Начало", "zh": "Start"},
               "jsonData": {"ruquestions": [{"id": 39, "question": "Кто?"}], "hiquestions": [{"question": "Who?"}]}},
              {"order": 2, "status": 2, "tasks": [], "jsonData": {"enquestions": []}}, {"status": 2}]}]
            """, await Visitor.CallAsync("GET /api/v4/locations/1/routes/?language=en"));

        // The app compares the body with exactly this text.
        Assert.Equal("[]", await Visitor.ReadAsync("GET /api/v4/locations/2/routes/?language=en"));
    }

    [Fact]
    public async Task Media_and_the_probe_need_no_key()
    {
        var venue = await Visitor.CallAsync("GET /api/v3/locations/1/?language=en");
        var items = await Visitor.CallAsync("GET /api/v4/locations/1/items/?language=ru");
        // The addresses are collected first, because the catalogue itself is refused without the
        // key. What follows uses those addresses alone.
        Visitor.ApiKey = null;

        using (var picture = await Visitor.SendAsync($"GET {venue["imageURL"]}"))
            Assert.Equal(TinyTown.Fox, await picture.Content.ReadAsByteArrayAsync());
        // The recording was listed for Russian, so its body must be the Russian file's and not
        // that of another language.
        Assert.Equal("по-русски", await Visitor.ReadAsync($"GET {items["elements"]![0]!["descriptionShortAudio"]}"));
        AssertHas("""{"indices": [0, 2, 1]}""", await Visitor.CallAsync($"GET {venue["NavMesh"]![0]!["NavMesh"]}"));
        await Visitor.ReadAsync($"GET {Identity.ProbeUrl}");
    }
}
