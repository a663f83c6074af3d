using Orvenda.Engine.Device;
using static Orvenda.Guide.Tests.Sheets.SheetsFixture;

namespace Orvenda.Guide.Tests.Sheets;

public sealed class FailureTests : IDisposable
{
    private const string Routes = """[{"id":1,"title":"Dawn","duration":"0:45:00","distance":320,"stages":[{"id":11,"tasks":[{"id":1}]}]}]""";

    private readonly SheetsFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    private LocationPreviewHandler Sheet => _scene.Sheet;

    [Theory]
    [InlineData("calibration_items", false)]
    [InlineData("routes", true)]
    public void A_failed_download_says_so_and_leaves_Load_or_Update_to_try_again(string failing, bool complete)
    {
        _scene.Serve(Routes, fails: address => address.Contains(failing) && address.EndsWith("=hi"));
        _scene.Open(_scene.Venue());

        _scene.Tap(Sheet.LoadButton);
        _scene.Until(() => !_scene.Download.IsVisible);

        Assert.True(_scene.Notice.IsVisible);
        Assert.Contains("The download did not finish", Texts(_scene.Notice.Owner));
        var retry = complete ? Sheet.UpdateButton : Sheet.LoadButton;
        Assert.Equal((true, false), (retry.IsActive, Sheet.NavigateButton.IsActive));

        _scene.Tap(_scene.Notice.CloseButton);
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
        File.WriteAllText(venue.Target.File("en").Path, "{ not json");

        _scene.Tap(Sheet.NavigateButton);
        _scene.Until(() => _scene.Notice.IsVisible);
        _scene.Settle();

        Assert.False(LoadingLocationPreviewHandler.Required.IsVisible);
        Assert.Contains("The venue could not be opened", Texts(_scene.Notice.Owner));
        Assert.True(Sheet.IsVisible);
        Assert.False(Platform.Preferences.HasKey(LocationPreviewHandler.LastOpenedLocationKey));
    }
}
