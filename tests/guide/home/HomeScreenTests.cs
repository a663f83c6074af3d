/*
 * Runs the home screen's tabs, search, venue cards and camera mode as a visitor would use them.
 * Each test makes its own MainSceneFixture, puts any folders or preferences it needs in place, and
 * then calls Open, which builds the scene from the given venues and lets its fills finish. Taps
 * and typing go through the fixture, which steps the frame loop afterwards; Settle is added where
 * cards are filled over several frames. Results are read both from the tabs' own collections and
 * from the texts and objects in the scene, so a mismatch between the two shows up.
 */
using Orvenda.Engine.Device;
using Orvenda.Engine.UI;
using static Orvenda.Guide.Tests.Home.MainSceneFixture;

namespace Orvenda.Guide.Tests.Home;

public sealed class HomeScreenTests
{
    [Fact]
    public void All_venues_come_grouped_by_type_with_the_untyped_last_and_each_venue_once()
    {
        using var scene = new MainSceneFixture();
        // Covers each grouping case at once: two venues share a type, one has none, ID 1 comes
        // twice and venue 5 is a sub-venue. Cards remain for IDs 1 to 4 only.
        scene.Open(
            Venue(1, "City Museum", "museum"),
            Venue(2, "Old Tower"),
            Venue(3, "Swan Park", "park"),
            Venue(4, "Art Museum", "museum"),
            Venue(1, "City Museum again", "museum"),
            Venue(5, "Museum Annex", "museum", isSub: true));
        var tab = scene.Home.Locations;

        // Groups are sorted by their place among their siblings, because the order of the
        // dictionary's values says nothing about the order on screen.
        Assert.Equal(["Museums", "Parks", "Other"], tab.Containers.Values.OrderBy(SiblingIndex).Select(Title));
        Assert.Equal(["ID: 1", "ID: 2", "ID: 3", "ID: 4"], tab.Cards.Keys.Order());
        Assert.Contains(scene.Device.Lines, line => line.Contains("Duplicate location ID found: 1 - City Museum again"));
        // The first venue with ID 1 keeps the card, so "City Museum again" appears in the log but
        // not in the list. The group's title comes first, then each card's name, type and
        // description.
        Assert.Equal(["Museums", "City Museum", "Museum", "All about City Museum.", "Art Museum"], Texts(Find(scene.Home.Owner, "Groups")).Take(5));

        static int SiblingIndex(ContainerObject group) => group.Owner.Parent!.Children.ToList().IndexOf(group.Owner);
        static string Title(ContainerObject group) => Markup.Strip(group.Title.Text.Text);
    }

    [Fact]
    public void The_search_ignores_case_hides_emptied_groups_says_when_nothing_matches_and_works_from_any_tab()
    {
        using var scene = new MainSceneFixture();
        scene.Open(Venue(1, "City Museum", "museum"), Venue(2, "Swan Park", "park"));
        var tab = scene.Home.Locations;
        var search = tab.NameField;

        // Upper case on purpose: "PARK" has to match "Swan Park", and the museums' group, left
        // without a match, has to disappear with its card.
        scene.Type(search, "PARK");
        Assert.Equal(["Parks: Swan Park"], Visible());

        scene.Type(search, "planetarium");
        Assert.Empty(Visible());
        Assert.Contains("Nothing found", Texts(scene.Home.Owner));

        // The field's own button empties the search, which brings both groups back and takes the
        // message away.
        scene.Tap(search.Button.Owner);
        Assert.Equal(["Museums: City Museum", "Parks: Swan Park"], Visible());
        Assert.DoesNotContain("Nothing found", Texts(scene.Home.Owner));

        // Typing on another tab goes over to all venues and searches there.
        scene.Tap(scene.Home.Filter.Buttons[2].Owner);
        scene.Type(search, "swan");
        // Typing here also changes the tab, so the fill needs time to finish before the cards are
        // read.
        scene.Settle();
        Assert.Equal(("Locations", "swan"), (scene.Home.CurrentCategory, search.InputField.Text));
        Assert.Equal(["Parks: Swan Park"], Visible());

        // Lists what the search left as "group: card". A card counts only if it and its group are
        // both shown and it hangs in that group's list, so a card in the wrong group would be
        // missed out and fail the test.
        List<string> Visible() =>
        [
            .. tab.Containers.Values.Where(group => group.Rect.IsShown).SelectMany(group =>
                tab.Cards.Values.Where(card => card.Rect.IsShown && card.Owner.Parent == group.List)
                    .Select(card => $"{Markup.Strip(group.Title.Text.Text)}: {card.Name}")),
        ];
    }

    [Fact]
    public void Tapping_a_card_selects_its_venue_and_opens_its_sheet()
    {
        using var scene = new MainSceneFixture();
        scene.Open(Venue(1, "City Museum", "museum"), Venue(2, "Swan Park", "park"));

        // The second card begins below the fold, under the tab bar, until the list is scrolled.
        scene.WheelDown(scene.Home.Scroll.Owner, notches: 2);
        scene.Tap(scene.Home.Locations.Cards["ID: 2"].Owner);
        scene.Settle();

        Assert.Equal(2, scene.Data.SelectedLocation?.ID);
        Assert.True(LocationPreviewHandler.Required.IsVisible);
        Assert.Contains("Swan Park", Texts(LocationPreviewHandler.Required.Owner));
    }

    [Fact]
    public void A_fill_that_is_cut_short_by_a_new_one_leaves_the_new_one_its_cards()
    {
        using var scene = new MainSceneFixture();
        var venues = Enumerable.Range(1, 12).Select(id => Venue(id, $"Venue {id}", "museum")).ToArray();
        // The data folders must exist before the downloads tab is filled, since a venue counts as
        // downloaded by its folder.
        Array.ForEach(venues, Download);
        scene.Open(venues);
        var home = scene.Home;
        var chips = home.Filter.Buttons;

        // Downloads, away and back while the first fill is still pacing; then the catalogue, refilled twice in a row.
        scene.Tap(chips[2].Owner);
        // Three frames start the fill of twelve cards without finishing it. Settling here would
        // remove the overlap that the test is about.
        scene.Loop.Step(3);
        scene.Tap(chips[0].Owner);
        scene.Tap(chips[2].Owner);
        scene.Settle();
        Assert.Equal(12, home.Loaded.Cards.Count);
        // The collection alone could hold twelve while cards of the abandoned fill still stood in
        // the scene, so the live objects are counted too.
        Assert.Equal(12, Find(home.Owner, "Downloaded cards").Children.Count(card => !card.IsDestroyed));

        scene.Tap(chips[0].Owner);
        scene.Loop.Step(3);
        Loader.OnLocationsLoaded.Invoke();
        // One frame lets the first refill begin, so that the second one interrupts it.
        scene.Loop.Step();
        Loader.OnLocationsLoaded.Invoke();
        scene.Settle();
        Assert.Equal(12, home.Locations.Cards.Count);
        Assert.Equal(12, Find(home.Owner, "Groups").Subtree().Count(node => node.Name.StartsWith("ID: ") && !node.IsDestroyed));
    }

    [Fact]
    public void Deleting_the_last_download_says_that_nothing_is_downloaded()
    {
        using var scene = new MainSceneFixture();
        var museum = Venue(1, "City Museum", "museum");
        Download(museum);
        scene.Open(museum, Venue(2, "Swan Park", "park"));
        var tab = scene.Home.Loaded;

        scene.Tap(scene.Home.Filter.Buttons[2].Owner);
        scene.Settle();
        Assert.Equal(["City Museum"], tab.Cards.Select(card => card.Name));
        Assert.DoesNotContain("Nothing downloaded yet", Texts(tab.Owner));

        scene.Tap(tab.Cards.Single().DeleteButton.Owner);
        scene.Settle();

        // Deleting has to remove the content folder from the disk as well as the card from the
        // tab.
        Assert.False(Directory.Exists(museum.DataFolder));
        Assert.Empty(tab.Cards);
        Assert.Contains("Nothing downloaded yet", Texts(tab.Owner));
    }

    [Theory]
    [InlineData(null, "Nothing opened yet")]
    [InlineData(7, "Nothing opened yet")]
    [InlineData(2, "Swan Park")]
    public void The_last_opened_tab_shows_the_venue_last_opened_or_says_there_is_none(int? lastOpened, string shown)
    {
        // The cases are no stored ID, an ID that is missing from the catalogue (7) and one that is
        // in it (2). The first two must look the same: the message and no card.
        using var scene = new MainSceneFixture();
        if (lastOpened is { } id)
            Platform.Preferences.SetInt(Actual.LastOpenedKey, id);
        scene.Open(Venue(1, "City Museum", "museum"), Venue(2, "Swan Park", "park"));

        scene.Tap(scene.Home.Filter.Buttons[1].Owner);

        Assert.Contains(shown, Texts(scene.Home.Actual.Owner));
        Assert.Equal(lastOpened == 2, scene.Home.Actual.Card is not null);
    }

    [Fact]
    public void The_camera_mode_leaves_out_the_search_and_the_map_and_other_actions_change_nothing()
    {
        using var scene = new MainSceneFixture();
        scene.Open(Venue(1, "City Museum", "museum"));
        var home = scene.Home;

        Assert.Equal(HomeLayout.MenuOffset, TabsTop(home), 1);
        // Distances count downwards from the top of the screen, so the greater or equal one means
        // that the tabs start at or below the map's lower edge.
        Assert.True(TabsTop(home) >= Bottom(home.MapRect));

        // The tabs' sheet goes down to leave the upper part of the screen to the camera and the points' labels.
        scene.Tap(home.CameraButton.Owner);
        Assert.Equal((false, false, true, true), (home.InputElement.IsShown, home.MapRect.IsShown, home.CameraButton.State, home.POICore!.IsVisible));
        Assert.Equal(HomeLayout.CameraOffset, TabsTop(home), 1);

        // An action that is not about the home screen's modes must not bring the search back or
        // leave the camera mode.
        UEvent.InvokeAction("Login");
        Assert.Equal((false, false), (home.InputElement.IsShown, home.IsMenuMode));

        scene.Tap(home.MenuButton.Owner);
        Assert.Equal((true, true, false, false), (home.InputElement.IsShown, home.MapRect.IsShown, home.CameraButton.State, home.POICore.IsVisible));
        Assert.Equal(HomeLayout.MenuOffset, TabsTop(home), 1);
    }

    /// <summary>How far below the top of the screen the tab chips begin.</summary>
    private static float TabsTop(HomeScreen home)
    {
        // Brings the rectangles up to date before one is measured.
        UiSystem.Current.Layout();
        return FromTop(home.Filter.Rect, edge: 1);
    }

    /// <summary>
    /// Does no layout of its own. The comparison above calls TabsTop first, and C# evaluates
    /// operands from left to right, so the map's rectangle is fresh by then. Positions run upwards
    /// from the bottom: on the 874 high screen an edge at 800 is 74 below the top.
    /// </summary>
    private static float Bottom(UiObject rect) => FromTop(rect, edge: -1);

    /// <summary>How far below the top of the screen an edge of a rectangle is: its upper edge (1) or its lower one (-1).</summary>
    private static float FromTop(UiObject rect, int edge) =>
        Screen.Size.Y - rect.TransformPoint(new Vector3(rect.Rect.Center.X, rect.Rect.Center.Y + edge * rect.Rect.Height / 2, 0)).Y;
}
