/*
 * Drives the venue sheet's download from the tap on Load until the bar is gone, against a test
 * server whose answers are set beforehand. A test serves the venue, opens its sheet, taps, and
 * steps the loop until the download view hides; settling afterwards lets cards and posted work
 * finish before they are read. The checks cover the notice, the percentage and which of Load,
 * Update and Navigate is offered. Two tests then show the venue again, once from a new record and
 * once over a spoiled file, to see what became of the saved routes.
 */
using Orvenda.Engine.Device;
using static Orvenda.Guide.Tests.Sheets.SheetsFixture;

namespace Orvenda.Guide.Tests.Sheets;

/// <summary>The download sheet's bar and what it tells, and the routes that a download leaves, seen from the venue sheet.</summary>
public sealed class DownloadTests : IDisposable
{
    private const string Routes = """[{"id":1,"title":"Dawn","duration":"0:45:00","distance":320,"stages":[{"id":11,"tasks":[{"id":1}]}]}]""";

    /// <summary>
    /// An empty list in the shape that markers and items share, so it stands in for either of them.
    /// </summary>
    private const string NoMarkers = """{"elements":[]}""";

    private readonly SheetsFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    private LocationPreviewHandler Sheet => _scene.Sheet;

    /// <summary>A star clock whose slide, a star hall with an evening talk, a floor plan and a way map, each at its address.</summary>
    private string Items => $$"""
        {"elements":[
          {"id":1,"name":"Star clock","floor":"1","slides":[{"order":1,"imageUrl":"{{_scene.Server.Url("/slide.png")}}"}]},
          {"id":2,"name":"Star hall","floor":"1","displayItemType":3,"content":{"hall":{"image":"{{_scene.Server.Url("/hall.png")}}",
            "events":[{"title":"Evening talk","image":"{{_scene.Server.Url("/talk.png")}}"}]} } }]}
        """;

    /// <summary>
    /// Runs on the record before the venue item is made from it, and relies on the fixture giving
    /// the record one floor at index 0.
    /// </summary>
    private void WithPictures(ItemLocation record)
    {
        record.wayFile = _scene.Server.Url("/way.png");
        record.NavMesh[0].usePhotoMap = true;
        record.NavMesh[0].MapImg = _scene.Server.Url("/plan.png");
        // Agrees with the two elements of Items; the fixture's own record counts one.
        record.summary.totalWorldItems = 2;
    }

    /// <summary>
    /// Each row holds the failing path, whether the answer is a body that is no picture (true) or a
    /// 404 (false), and the one line that the notice must show. The names come from Items, from
    /// floor "1" and from the fixture's default venue name.
    /// </summary>
    public static TheoryData<string, bool, string> DeadPictures => new()
    {
        { "/slide.png", false, "A slide of Star clock" },
        { "/hall.png", true, "The hall picture of Star hall" },
        { "/talk.png", false, "The picture of the event Evening talk" },
        { "/plan.png", true, "The plan of floor 1" },
        { "/way.png", false, "The map of the way around City Museum" },
    };

    [Theory]
    [MemberData(nameof(DeadPictures))]
    public void A_picture_that_is_only_shown_and_fails_is_named_the_venue_opens_and_the_next_update_fetches_it(
        string path, bool damaged, string named)
    {
        _scene.Serve(Routes, items: Items);
        // All five pictures get a good answer first, and the tested path is then answered anew. In
        // the other order the good answer would be set last and nothing would fail.
        foreach (var each in new[] { "/slide.png", "/hall.png", "/talk.png", "/plan.png", "/way.png" })
            _scene.Server.On(each, new TestServer.Reply(Pictures.Png(32)));
        _scene.Server.On(path, damaged ? new TestServer.Reply("<html>Moved</html>") : new TestServer.Reply("", 404));
        var venue = _scene.Venue(change: WithPictures);
        _scene.Open(venue);

        _scene.Tap(Sheet.LoadButton);
        _scene.Until(() => !_scene.Download.IsVisible);
        _scene.Settle();

        var shown = Texts(_scene.Notice.Owner);
        Assert.Contains("Some pictures did not arrive", shown);
        // The first line of the body is skipped as the introduction. The rest must be exactly one
        // entry, so a notice that also listed one of the four good pictures would fail here.
        var told = Text(_scene.Notice.BodyText).Split('\n');
        Assert.Equal([named], told[1..]);
        Assert.Contains(_scene.Loop.Lines, line => line.Text.Contains(_scene.Server.Url(path)));
        _scene.Tap(_scene.Notice.CloseButton);
        // A lost picture does not hold the venue back: Navigate shows, and no update is pending
        // until the next version is set below.
        Assert.Equal((true, false, false), (Shows(Sheet.NavigateButton), Sheet.UpdateButton.IsActive, venue.Update.Any));

        // The picture is back when the venue's next version comes.
        _scene.Server.On(path, new TestServer.Reply(Pictures.Png(32)));
        // The sheet is shown again after this so that it takes up the new value; Update was
        // inactive until now, and a tap on a hidden button fails the hit test.
        venue.Update = new(Major: false, Minor: true, Patch: true);
        _scene.Show(venue);
        _scene.Tap(Sheet.UpdateButton);
        _scene.Until(() => !_scene.Download.IsVisible);
        _scene.Settle();

        Assert.False(_scene.Notice.IsVisible);
        // The picture must be held under the same address that failed before, and the venue must
        // have struck it off its missing ones.
        Assert.True(Platform.Images.Contains(_scene.Server.Url(path)));
        Assert.Empty(venue.MissingPictures);
        Assert.True(Shows(Sheet.NavigateButton));
    }

    /// <summary>Venues that lack a part, and catalogues that tell of parts that the backend no longer has.</summary>
    public static TheoryData<string, string, string?, int, int> Venues => new()
    {
        { "without routes", "[]", null, 0, 1 },
        { "without markers or items", Routes, "nothing", 2, 0 },
        { "with routes the catalogue tells of but that are gone", "[]", null, 2, 1 },
        { "with a marker the catalogue tells of but that is gone", Routes, "markers", 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Venues))]
    public void The_bar_counts_only_the_parts_that_the_venue_has_and_is_full_when_they_have_come(
        string venue, string routes, string? without, int catalogueRoutes, int catalogueMarkers)
    {
        // Holds back the answer for the way map until the test completes it, which freezes the
        // download at a known point.
        var way = new TaskCompletionSource();
        // Null leaves the fixture's one marker or one item in place. So "markers" empties only the
        // marker list, "nothing" empties markers and items, and null empties neither.
        _scene.Serve(routes, markers: without is null ? null : NoMarkers, items: without == "nothing" ? NoMarkers : null);
        _scene.Server.On("/way.png", new TestServer.Reply(Pictures.Png(32)) { After = way.Task });
        _scene.Open(_scene.Venue(change: record =>
        {
            record.wayFile = _scene.Server.Url("/way.png");
            // Replaces the whole summary, so the fixture's two routes and one item do not leak
            // into the count. In the third row the catalogue tells of 2 routes while the server
            // answers "[]", and the bar must still reach 100%.
            record.summary = new LocationSummary
            {
                totalRoutes = catalogueRoutes,
                totalCalibrationImages = catalogueMarkers,
                totalWorldItems = without == "nothing" ? 0 : 1,
            };
        }));

        _scene.Tap(Sheet.LoadButton);

        // The way map comes after every part: while it is held, all that the bar counts has arrived.
        _scene.Until(() => _scene.Server.Requests.Any(request => request.Path == "/way.png"));
        _scene.Settle();
        Assert.True(Shows(_scene.Download.ProgressText));
        Assert.True(Text(_scene.Download.ProgressText) == "100%", $"A venue {venue} waits at {Text(_scene.Download.ProgressText)}.");

        // Without this release the download view would stay, and the wait below would give up
        // after 30 seconds.
        way.SetResult();
        _scene.Until(() => !_scene.Download.IsVisible);
        _scene.Settle();
        Assert.True(Shows(Sheet.NavigateButton));
    }

    [Fact]
    public void Routes_that_one_language_lacks_leave_the_others_their_routes_after_a_restart()
    {
        _scene.Serve(Routes);
        // Serve has just given every language the same routes; this replaces the answer for one of
        // them. The device itself runs in English, whose list stays whole.
        _scene.Server.On(PathOf(_scene.Venue().Route.Address) + "?language=ar", new TestServer.Reply("[]"));
        _scene.Open(_scene.Venue());
        _scene.Tap(Sheet.LoadButton);
        _scene.Until(() => !_scene.Download.IsVisible);

        // A new record, as the next start makes it from the catalogue.
        var restarted = _scene.Venue();
        // The old record holds the routes in memory, so it has to leave the catalogue. Nothing is
        // downloaded after the swap, and the card can only come from what the first download left
        // behind.
        _scene.Data.LocationsData.Clear();
        _scene.Data.LocationsData.Add(restarted);
        _scene.Show(restarted);
        _scene.Settle();

        Assert.True(Shows(Sheet.NavigateButton));
        Assert.Equal(["Dawn"], Sheet.RouteCards.Select(card => Text(card.TitleText!)));
        Assert.Equal("", restarted.ERROR);
    }

    [Fact]
    public void A_routes_file_that_cannot_be_read_offers_Load_and_the_download_brings_the_routes_back()
    {
        _scene.Serve(Routes);
        var venue = _scene.Venue();
        _scene.Open(venue);
        _scene.Tap(Sheet.LoadButton);
        _scene.Until(() => !_scene.Download.IsVisible);
        // Cuts the JSON off in the middle of a value, in the language that the sheet reads. It has
        // to follow the download, which would otherwise write over it.
        File.WriteAllText(venue.Route.File("en").Path, """[{"id":1,"title":""");

        // Showing the same venue again is enough for the sheet to notice the broken file: Load
        // takes the place of Navigate, and the error names the routes.
        _scene.Show(venue);
        Assert.Equal((true, false), (Shows(Sheet.LoadButton), Sheet.NavigateButton.IsActive));
        Assert.StartsWith("# Routes", venue.ERROR);

        _scene.Tap(Sheet.LoadButton);
        _scene.Until(() => !_scene.Download.IsVisible);
        _scene.Settle();

        Assert.False(_scene.Notice.IsVisible);
        Assert.True(Shows(Sheet.NavigateButton));
        // The card proves that the second download replaced the broken file instead of keeping it
        // because it was there.
        Assert.Equal(["Dawn"], Sheet.RouteCards.Select(card => Text(card.TitleText!)));
    }
}
