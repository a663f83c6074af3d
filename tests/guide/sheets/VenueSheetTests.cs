/*
 * Checks the venue sheet through its life: the offers before and after a download, the route
 * cards, the count tag, a change of venue and the closing. Tests that download serve the routes
 * first and tap Load; the test of overlapping fills puts route lists straight into the venues'
 * loaded data and needs no server answer. Cards are added over several frames, so the tests settle
 * before they count them, except where a half-finished fill is what they want.
 */
using static Orvenda.Guide.Tests.Sheets.SheetsFixture;

namespace Orvenda.Guide.Tests.Sheets;

public sealed class VenueSheetTests : IDisposable
{
    /// <summary>Two routes of one title; the second has a duration that cannot be read.</summary>
    private const string Routes = """
        [{"id":1,"title":"Dawn","duration":"1:05:00","distance":999,"stages":[{"id":11,"tasks":[{"id":1}]}]},
         {"id":2,"title":"Dawn","duration":"","distance":1000,"stages":[{"id":21,"tasks":[{"id":2}]}]}]
        """;

    private readonly SheetsFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    private LocationPreviewHandler Sheet => _scene.Sheet;

    [Fact]
    public void Load_runs_to_100_percent_then_offers_Navigate_and_Delete_and_lists_every_route()
    {
        _scene.Serve(Routes);
        _scene.Open(_scene.Venue());
        Assert.Equal((true, false, false), (Shows(Sheet.LoadButton), Shows(Sheet.NavigateButton), Shows(Sheet.DeleteButton)));

        _scene.Tap(Sheet.LoadButton);
        List<string> percents = [];
        // Listens to every step while the download runs. It is taken off before settling, so the
        // list ends with the last percentage that the visitor saw.
        _scene.Loop.Stepped += Record;
        _scene.Until(() => !_scene.Download.IsVisible);
        _scene.Loop.Stepped -= Record;
        _scene.Settle();

        Assert.Equal("100%", percents[^1]);
        var numbers = percents.ConvertAll(shown => int.Parse(shown.TrimEnd('%')));
        // Equal to its own sorted copy, so the bar never went back. More than two values show that
        // it moved in stages rather than leaping from start to end.
        Assert.Equal(numbers.Order(), numbers);
        Assert.True(numbers.Count > 2, $"The progress went {string.Join(", ", percents)}.");
        Assert.Equal((false, true, true), (Shows(Sheet.LoadButton), Shows(Sheet.NavigateButton), Shows(Sheet.DeleteButton)));
        Assert.Equal(["Dawn", "Dawn"], Sheet.RouteCards.Select(card => Text(card.TitleText!)));
        // The hours and minutes are kept and the seconds dropped, and an empty duration reads
        // "0:00" instead of failing the card. The distances stand on both sides of the change of
        // unit: 999 stays in metres, 1000 turns into kilometres.
        Assert.Equal(["1:05", "0:00"], Sheet.RouteCards.Select(card => Text(card.DurationText)));
        Assert.Equal(["999 m", "1.00 km"], Sheet.RouteCards.Select(card => Text(card.LenghtText)));
        Assert.Contains("2 paths", Texts(Sheet.Owner));

        void Record()
        {
            // Notes a percentage only when it shows and differs from the last one noted, so a bar
            // that stands still for many frames adds one entry.
            if (Shows(_scene.Download.ProgressText) && Text(_scene.Download.ProgressText) is var shown && percents.LastOrDefault() != shown)
                percents.Add(shown);
        }
    }

    [Fact]
    public void The_count_tag_reads_the_same_before_and_after_the_download_and_a_fact_of_nothing_is_left_out()
    {
        _scene.Serve(Routes);
        // The one part that is done among the three achievements, and the tag's first number is
        // expected to be 1. The group carries the venue's name as its title.
        var done = new SubAchievement { id = 901, title = "Seen", done = true, cost = 10 };
        _scene.Data.AchievementList.Achievements.Add(new AchievementGroup("City Museum",
        [
            new Achievement { id = 911, title = "Dawn", achievements = [done] },
            new Achievement { id = 912, title = "Dusk", achievements = [new SubAchievement { id = 902, title = "Not yet", cost = 10 }] },
            new Achievement { id = 913, title = "Noon", achievements = [new SubAchievement { id = 903, title = "Not yet", cost = 10 }] },
        ]));
        _scene.Open(_scene.Venue());
        // Read while only the catalogue's counts are known; after the download the lists
        // themselves are there, and the tag must not change.
        var before = Text(Sheet.ProgressTag.ProgressText);

        // The catalogue counts two routes and one object, and the venue has no wings.
        Assert.Equal([true, true, false], Sheet.Facts.Select(fact => fact.IsShown));
        // Has to stand before the download: afterwards the second route's card rightly reads
        // "0:00".
        Assert.DoesNotContain(Texts(Sheet.Owner), text => text.StartsWith('0'));

        _scene.Tap(Sheet.LoadButton);
        _scene.Until(() => !_scene.Download.IsVisible);
        _scene.Settle();

        Assert.Equal(("1/5", "1/5"), (before, Text(Sheet.ProgressTag.ProgressText)));
        Assert.True(Shows(Sheet.ProgressTag.ProgressText));
    }

    [Fact]
    public void Opening_another_venue_mid_fill_stops_the_first_fill_and_leaves_the_second_its_cards()
    {
        var first = _scene.Venue(1, "First");
        first.LoadedData.RouteList = InMemory(12, _ => "Same title");
        var second = _scene.Venue(2, "Second");
        second.LoadedData.RouteList = InMemory(3, index => $"Route {index}");

        _scene.Open(first);
        _scene.Loop.Step(3);
        // Proves that the fill is really under way, with some cards but not all 12. Should the
        // sheet fill faster one day, this fails first, and the first venue needs more routes.
        Assert.InRange(Sheet.RouteCards.Count, 1, 11);
        _scene.Show(second);
        _scene.Settle();

        Assert.Equal(["Route 0", "Route 1", "Route 2"], Sheet.RouteCards.Select(card => Text(card.TitleText!)));
        // Counts the living cards in the row itself, where strays of the first fill would show
        // even if RouteCards did not list them.
        Assert.Equal(3, Sheet.Route.Parent.Children.Count(card => !card.IsDestroyed));

        // A fill that was stopped must not count as done: on its return the first venue gets all
        // 12 cards, though their titles are alike.
        _scene.Show(first);
        _scene.Settle();
        Assert.Equal(12, Sheet.RouteCards.Count(card => Text(card.TitleText!) == "Same title"));
    }

    [Fact]
    public void Closing_the_sheet_reports_it_and_leaves_no_venue_selected()
    {
        _scene.Open(_scene.Venue(3, "Swan Park"));

        _scene.Tap(Sheet.CloseButton);
        _scene.Settle();

        Assert.False(Sheet.IsVisible);
        Assert.Null(_scene.Data.SelectedLocation);
        // The report is read from the device's log word for word, so a renamed event has to be
        // changed here too.
        Assert.Contains(_scene.Device.Lines, line => line.Contains("Analytics: click_BackFromPreview_button"));
    }

    /// <summary>
    /// Makes routes of one stage with one empty task each. Stage ids start at 100, which keeps them
    /// apart from the route ids for the small counts used here.
    /// </summary>
    private static RouteList InMemory(int count, Func<int, string> title) => new()
    {
        routes = [.. Enumerable.Range(0, count).Select(index => new Route
        {
            id = index,
            title = title(index),
            stages = [new Stage { id = 100 + index, tasks = [new Task()] }],
        })],
    };
}
