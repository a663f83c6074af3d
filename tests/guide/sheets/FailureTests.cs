/*
 * Checks what the visitor is left with when a venue's download or opening goes wrong: the title of
 * the notice and the button that is offered next. Failures are made in two ways, by server answers
 * set before the tap on Load and by overwriting a saved file after a good download. The tests wait
 * for the download view to hide or the notice to show, since the work runs over many loop steps.
 * Before a retry the notice is closed, because taps go through hit-testing and a covered button
 * fails.
 */
using Orvenda.Engine.Device;
using static Orvenda.Guide.Tests.Sheets.SheetsFixture;

namespace Orvenda.Guide.Tests.Sheets;

public sealed class FailureTests : IDisposable
{
    private const string Routes = """[{"id":1,"title":"Dawn","duration":"0:45:00","distance":320,"stages":[{"id":11,"tasks":[{"id":1}]}]}]""";

    private readonly SheetsFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    private LocationPreviewHandler Sheet => _scene.Sheet;

    /// <summary>
    /// The second value picks the button that must offer the retry. Without a full marker list the
    /// venue still needs Load, while failed routes leave it far enough along for Update; in neither
    /// case may Navigate be active yet.
    /// </summary>
    [Theory]
    [InlineData("calibration_items", false)]
    [InlineData("routes", true)]
    public void A_failed_download_says_so_and_leaves_Load_or_Update_to_try_again(string failing, bool complete)
    {
        // Fails a single request with status 500: the list named by the case, in the language
        // "hi". The other lists and languages arrive, so one missing answer must be enough to call
        // the download unfinished.
        _scene.Serve(Routes, fails: address => address.Contains(failing) && address.EndsWith("=hi"));
        _scene.Open(_scene.Venue());

        _scene.Tap(Sheet.LoadButton);
        _scene.Until(() => !_scene.Download.IsVisible);

        Assert.True(_scene.Notice.IsVisible);
        Assert.Contains("The download did not finish", Texts(_scene.Notice.Owner));
        var retry = complete ? Sheet.UpdateButton : Sheet.LoadButton;
        Assert.Equal((true, false), (retry.IsActive, Sheet.NavigateButton.IsActive));

        _scene.Tap(_scene.Notice.CloseButton);
        // Sets the answers again without the failing condition, so the retry meets a server that
        // has recovered.
        _scene.Serve(Routes);
        _scene.Tap(retry);
        _scene.Until(() => !_scene.Download.IsVisible);

        _scene.Settle();

        Assert.False(_scene.Notice.IsVisible);
        Assert.True(Shows(Sheet.NavigateButton));
    }

    [Fact]
    public void A_venue_that_cannot_be_read_stays_on_its_sheet_without_the_opening_view_and_says_why()
    {
        _scene.Serve(Routes);
        var venue = _scene.Venue();
        _scene.Open(venue);
        _scene.Tap(Sheet.LoadButton);
        _scene.Until(() => !_scene.Download.IsVisible);
        // Spoils the saved item list after the download. The sheet therefore still offers
        // Navigate, and the damage comes to light only when the venue is opened.
        File.WriteAllText(venue.Target.File("en").Path, "{ not json");

        _scene.Tap(Sheet.NavigateButton);
        _scene.Until(() => _scene.Notice.IsVisible);
        _scene.Settle();

        // A failed opening must leave no trace: the loading view is gone, the sheet is still
        // there, and the venue is not remembered as the last one opened.
        Assert.False(LoadingLocationPreviewHandler.Required.IsVisible);
        Assert.Contains("The venue could not be opened", Texts(_scene.Notice.Owner));
        Assert.True(Sheet.IsVisible);
        Assert.False(Platform.Preferences.HasKey(LocationPreviewHandler.LastOpenedLocationKey));
    }

    /// <summary>Files that the backend sends whole, each damaged in one way, and a refusal, which is no damage.</summary>
    public static TheoryData<string, string, string> Arrivals => new()
    {
        { "/picture.png", "emptied", "The venue's content is damaged" },
        { "/picture.png", "cut", "The venue's content is damaged" },
        { "/picture.png", "zeroed", "The venue's content is damaged" },
        { "/picture.png", "an HTML page", "The venue's content is damaged" },
        { "/picture.png", "100,000 pixels square", "The venue's content is damaged" },
        { "/mesh/1.json", "cut", "The venue's content is damaged" },
        { "/mesh/1.json", "an HTML page", "The venue's content is damaged" },
        { "/picture.png", "refused", "The download did not finish" },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_file_that_came_damaged_is_blamed_on_the_venue_and_not_on_the_connection(string path, string damage, string title)
    {
        _scene.Serve(Routes);
        // The sound bytes from which the damaged ones are made. "cut" keeps the first half and
        // "zeroed" keeps the length but no content, so a check of the length alone would let the
        // latter pass.
        var whole = path == "/mesh/1.json" ? """{"meshName":"floor 1","vertices":[],"indices":[]}"""u8.ToArray() : Pictures.Png(64);
        // Has to come after Serve, which sets good answers for the same two paths. The last arm is
        // the refusal, a 503 with no body.
        _scene.Server.On(path, damage switch
        {
            "emptied" => new TestServer.Reply([]),
            "cut" => new TestServer.Reply(whole[..(whole.Length / 2)]),
            "zeroed" => new TestServer.Reply(new byte[whole.Length]),
            "an HTML page" => new TestServer.Reply("<html><body>Not here</body></html>"),
            "100,000 pixels square" => new TestServer.Reply(PngHeader.Claiming(whole, 100_000, 100_000)),
            _ => new TestServer.Reply("", 503),
        });
        _scene.Open(_scene.Venue());

        _scene.Tap(Sheet.LoadButton);
        _scene.Until(() => !_scene.Download.IsVisible);

        var shown = Texts(_scene.Notice.Owner);
        Assert.Contains(title, shown);
        // The advice about the connection must appear for the refusal and be absent for each kind
        // of damage, where trying another network would not help.
        Assert.Equal(damage == "refused", shown.Any(text => text.Contains("Check the connection")));
        Assert.Equal((true, false), (Shows(Sheet.LoadButton), Sheet.NavigateButton.IsActive));
    }

    [Fact]
    public void A_venue_whose_saved_floor_cannot_be_read_offers_its_download_again_and_then_opens()
    {
        _scene.Serve(Routes);
        var venue = _scene.Venue();
        _scene.Open(venue);
        _scene.Tap(Sheet.LoadButton);
        _scene.Until(() => !_scene.Download.IsVisible);
        // The name matches the last part of the floor's address, so this overwrites the mesh that
        // the download saved. The text stops inside the first vertex.
        File.WriteAllText(Path.Join(venue.MeshPath, "1.json"), """{"meshName":"floor 1","vertices":[{"x":""");

        _scene.Tap(Sheet.NavigateButton);
        _scene.Until(() => _scene.Notice.IsVisible);
        Assert.Contains("The venue could not be opened", Texts(_scene.Notice.Owner));
        _scene.Tap(_scene.Notice.CloseButton);
        // The failed opening itself turns the offer round: Navigate was there a moment ago, and
        // now Load is.
        Assert.Equal((true, false), (Shows(Sheet.LoadButton), Sheet.NavigateButton.IsActive));

        // The offer outlasts the sheet.
        _scene.Show(venue);
        _scene.Tap(Sheet.LoadButton);
        _scene.Until(() => !_scene.Download.IsVisible);
        _scene.Settle();

        // Load is gone again only if the second download replaced the cut floor, rather than
        // skipping it as already present.
        Assert.False(_scene.Notice.IsVisible);
        Assert.True(Shows(Sheet.NavigateButton));
        Assert.False(Sheet.LoadButton.IsActive);
    }
}
