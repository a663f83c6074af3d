/*
 * Makes the sample town by starting a backend on a data folder that holds no content, then reads
 * it through the API as the app would. The fixture Town does this once: xUnit awaits its
 * InitializeAsync before the tests, which share its one backend and its one visitor. The tests
 * therefore leave the town as they found it. The fixture's clock is set by hand, so session dates
 * can be compared with a known day. Before the start it also lays out two unfinished drafts, and
 * one test looks on disk for what became of them.
 */
using Microsoft.Extensions.Time.Testing;
using Orvenda.Sample;

namespace Orvenda.Backend.Tests;

/// <summary>The sample town as a newcomer's first start makes it, served over HTTPS. It is made once for these tests.</summary>
public sealed class SampleTownTests(SampleTownTests.Town town) : IClassFixture<SampleTownTests.Town>
{
    private Visitor Visitor => town.Visitor;

    [Fact]
    public async Task The_town_has_a_museum_with_a_wing_a_park_and_a_forum_and_what_the_home_screen_lists()
    {
        var versions = await Visitor.CallAsync("GET /api/v3/locations/versions");
        // The numbers are used below: 1 is the museum, 2 its wing, 3 the park and 4 the forum.
        Assert.Equal([1, 2, 3, 4], versions.AsArray().Select(venue => (int)venue!["id"]!));

        var museum = await Visitor.CallAsync("GET /api/v3/locations/1/?language=en");
        Assert.Equal(3, museum["buildingConfig"]!["floors"]!.AsArray().Count);
        var meshes = museum["NavMesh"]!.AsArray();
        // Having a step-free mesh is not enough. It has to differ from the ordinary one on at
        // least one floor, or asking for a way without steps would change nothing.
        Assert.Contains(meshes, floor =>
            (string?)floor!["additionalNavMesh"] is { } stepFree && stepFree != (string?)floor["NavMesh"]);
        Assert.Single(meshes, floor => (bool)floor!["usePhotoMap"]! && !string.IsNullOrEmpty((string?)floor["MapImg"]));
        Assert.Equal(2, (int)museum["subLocations"]![0]!["id"]!);
        var summary = museum["summary"]!;
        // A range, both ends included, leaves room to add or drop a few items without touching
        // this test.
        Assert.InRange((int)summary["totalWorldItems"]!, 35, 60);
        Assert.All(new[] { "worldItemsModel", "worldItemsVideo", "worldItemsHall" },
            count => Assert.True((int)summary[count]! > 0, count));
        Assert.Equal(2, (int)summary["totalRoutes"]!);
        var mascot = await Visitor.ReadAsync($"GET {museum["mascotFile"]}");
        // A binary glTF file begins with these four letters and keeps its animation names as JSON
        // text. Searching with the quotes included finds whole names, so "Walking" would not pass
        // for "Walk".
        Assert.StartsWith("glTF", mascot);
        Assert.All(new[] { "\"Idle\"", "\"Walk\"" }, clip => Assert.Contains(clip, mascot));
        Assert.NotEmpty((string)museum["manualFile"]!);

        foreach (var list in new[] { "/api/v3/cities/", "/auth/users/avatars/", "/api/bot-data/?language=hi" })
            Assert.NotEmpty((await Visitor.CallAsync($"GET {list}")).AsArray());
        Assert.NotEmpty((string)(await Visitor.CallAsync("GET /api/privacy_policy/?language=ar"))["textPolicy"]!);
        Assert.Equal(2, (await Visitor.CallAsync("GET /api/coins/partners/?language=en"))["Partners"]!.AsArray().Count);
    }

    [Fact]
    public async Task The_museum_has_every_kind_of_item_and_marker_and_shows_its_lifts()
    {
        var items = (await Visitor.CallAsync("GET /api/v4/locations/1/items/?language=en"))["elements"]!.AsArray();
        // Range(0, 8) gives 0 to 7. Comparing the whole sorted list fails on a missing kind as
        // well as on a kind beyond 7.
        Assert.Equal(Enumerable.Range(0, 8), items.Select(item => (int)item!["displayItemType"]!).Distinct().Order());
        // The comparison above has shown that kind 4 occurs, so this never passes for want of a
        // lift.
        Assert.All(items.Where(item => (int)item!["displayItemType"]! == 4),
            lift => Assert.True((bool)lift!["displayOnGeneralMap"]!));
        Assert.Contains(items, item => !string.IsNullOrEmpty((string?)item!["descriptionShortAudio"]));

        // Centimetres: a range given in metres would only wake an item with the visitor's nose against it.
        Assert.All(items, item => Assert.InRange((int)item!["content"]!["activationRange"]!, 100, 5000));

        // Items of kind 3 are the halls; their sessions are gathered into one list.
        var events = items.Where(item => (int)item!["displayItemType"]! == 3)
            .SelectMany(hall => hall!["content"]!["hall"]!["events"]!.AsArray());
        // Session times carry no zone, so they are compared as plain local times, and with the
        // town's clock instead of the machine's. The window runs from 10 May 2030, 08:00, to the
        // same hour on 24 May.
        var today = town.Clock.GetLocalNow().DateTime;
        var soon = events.Select(session => DateTime.Parse((string)session!["dateTime"]!))
            .Where(time => time > today && time < today.AddDays(14));
        Assert.NotEmpty(soon);

        var markers = (await Visitor.CallAsync("GET /api/v3/locations/1/calibration_items/?language=en"))["elements"]!.AsArray();
        // Marker kinds run from 0 to 4, and both positions, 1 and 2, must occur.
        Assert.Equal(Enumerable.Range(0, 5), markers.Select(marker => (int)marker!["itemType"]!).Distinct().Order());
        Assert.Equal([1, 2], markers.Select(marker => (int)marker!["typePosition"]!).Distinct().Order());
    }

    [Fact]
    public async Task A_route_of_three_stages_has_quizzes_in_every_language()
    {
        var routes = await Visitor.CallAsync("GET /api/v4/locations/1/routes/?language=en");
        // Single also fails when two routes have three stages, so this route stays easy to tell
        // from the museum's other one.
        var quest = Assert.Single(routes.AsArray(), route => (int)route!["totalStages"]! == 3)!;
        // A stage without a quiz has an empty list and is left out here. English decides which
        // stage is looked at, then the other languages are checked on that same stage.
        var quizzed = quest["stages"]!.AsArray().Where(stage => stage!["jsonData"]!["enquestions"]!.AsArray().Count > 0).ToList();
        Assert.NotEmpty(quizzed);
        Assert.All(new[] { "ru", "en", "ar", "zh", "cv", "hi" },
            language => Assert.NotEmpty(quizzed[0]!["jsonData"]![$"{language}questions"]!.AsArray()));
    }

    [Fact]
    public async Task The_park_places_its_markers_by_gps_and_the_forum_has_sessions()
    {
        var markers = (await Visitor.CallAsync("GET /api/v3/locations/3/calibration_items/?language=en"))["elements"]!.AsArray();
        // Exactly 0 is what a latitude that was never filled in would read as, so a marker may not
        // have it.
        Assert.All(markers, marker => Assert.NotEqual(0, (double)marker!["gps"]!["latitude"]!));

        var forum = (await Visitor.CallAsync("GET /api/v4/locations/4/items/?language=zh"))["elements"]!.AsArray();
        // An item without a hall gives null, and null > 0 is false, so such items are passed over
        // without an error.
        Assert.Contains(forum, item => item!["content"]!["hall"]?["events"]?.AsArray().Count > 0);
    }

    [Fact]
    public async Task The_assistant_answers_from_the_town_in_each_language()
    {
        foreach (var (language, question) in new[] { ("en", "mammoth"), ("ru", "мамонт"), ("hi", "घड़ी"), ("ar", "الماموث") })
        {
            var venue = await Visitor.CallAsync($"GET /api/v3/locations/1/?language={language}");
            // The address comes from the venue as read in the same language, so the reply is tied
            // to that language. The word asked for must come back in the answer, in any case:
            // "mammoth" may return as "Mammoth".
            var reply = await Visitor.CallAsync($"POST {venue["botUrl"]}", $$"""{"query": "{{question}}"}""");
            var answer = (string)reply["response"]!;
            Assert.Contains(question, answer, StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public void A_draft_that_a_killed_start_left_is_removed_and_one_still_being_made_is_not()
    {
        // Both folders were there before the start. One is gone because nobody held its lock file;
        // the other was left whole, down to the half-made picture.
        Assert.False(Directory.Exists(town.Drafts.Abandoned));
        Assert.True(File.Exists(Path.Join(town.Drafts.Busy, "pictures", "half.png")));
    }

    /// <summary>Makes the town in a data folder of its own, as a first start does.</summary>
    public sealed class Town : IAsyncLifetime
    {
        private readonly TempFolder _folder = new();
        private LocalBackend? _backend;

        /// <summary>
        /// Null until InitializeAsync has run, which xUnit sees to before it makes the test class.
        /// </summary>
        public Visitor Visitor { get; private set; } = null!;

        public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 5, 10, 8, 0, 0, TimeSpan.Zero));

        /// <summary>Drafts of the town: one that a killed start left, and one that another start is making still.</summary>
        public (string Abandoned, string Busy) Drafts { get; private set; }

        /// <summary>
        /// The open lock file of the busy draft. Holding it is what marks that draft as still being
        /// made.
        /// </summary>
        private FileStream? _busy;

        public async Task InitializeAsync()
        {
            // Names and contents follow the same pattern for both drafts, so the lock is the only
            // thing that sets them apart.
            var (abandoned, busy) = (_folder[$"sample.{Guid.NewGuid():N}"], _folder[$"sample.{Guid.NewGuid():N}"]);
            foreach (var draft in new[] { abandoned, busy })
            {
                Directory.CreateDirectory(Path.Join(draft, "pictures"));
                File.WriteAllText(Path.Join(draft, "pictures", "half.png"), "half a picture");
                File.WriteAllText(Path.Join(draft, SampleTown.DraftLockFile), "");
            }
            Drafts = (abandoned, busy);
            // This has to be open before the backend starts. FileShare.None refuses a second
            // opening, which is how the start can tell this draft from the abandoned one.
            _busy = new FileStream(Path.Join(busy, SampleTown.DraftLockFile), FileMode.Open, FileAccess.Write, FileShare.None);
            // No content folder is named, which is what makes the start create the town.
            _backend = await LocalBackend.StartAsync(new BackendOptions(_folder.Path) { Time = Clock });
            Visitor = new Visitor(_backend.Identity);
            _busy.Dispose();
        }

        public async Task DisposeAsync()
        {
            // The order matters: the client first, then the backend, and last the folder in which
            // the backend keeps its files.
            Visitor.Dispose();
            await _backend!.DisposeAsync();
            _folder.Dispose();
        }
    }
}
