/*
 * Drives the item menu as a visitor would, tapping visible words or a control's rectangle and then
 * checking which words can be seen. Each test builds its own ScreensWorld, taps Start, and opens
 * the menu by tapping "Test house". Where a test needs other content, it passes a callback that
 * changes the venue before the AR scene is loaded from it. Scans are handed to the recentring code
 * as tracked markers, so no picture has to be recognised.
 */
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.AR;

namespace Orvenda.Guide.Tests.Overlay;

/// <summary>The item menu of the AR scene, opened from the display and used through taps and keys.</summary>
public sealed class MenuTests
{
    [Fact]
    public void Before_the_first_scan_the_menu_opens_on_the_first_floor_and_after_it_a_card_leads_to_its_item()
    {
        using var world = new ScreensWorld();
        world.Finger.Tap("Start");
        world.Loop.Pass(0.5);

        world.Finger.Tap("Test house");
        // Nothing has been scanned yet, so this floor comes from the menu's own starting choice
        // and not from where the visitor stands.
        Assert.Equal("1", world.Menu.Floor);
        Assert.True(world.Finger.Sees("Entrance"));
        Assert.True(world.Finger.Sees("Film"));
        Assert.False(world.Finger.Sees("Balcony"));

        world.Finger.Tap("Floor 2");
        Assert.True(world.Finger.Sees("Balcony"));
        Assert.False(world.Finger.Sees("Entrance"));

        world.Finger.Tap(world.Menu.CloseButton.Rect);
        Assert.False(world.Menu.IsVisible);
        Assert.True(world.Finger.Sees("Point the camera at a marker"));

        // The scan comes before StandAt, which turns a place in the building into a camera pose
        // through the building's current transform.
        world.ScanInPlace(1);
        world.StandAt(new(10, 1.6f, 8));
        Assert.False(world.Finger.Sees("Point the camera at a marker"));
        world.Finger.Tap("Test house");
        world.Finger.Tap("Film");
        Assert.False(world.Menu.IsVisible);
        // The tap on the card closed the menu and left the item's Navigate button on screen, so
        // the target set below comes from the card.
        world.Finger.Tap("Navigate");
        world.Loop.Pass(0.2);
        Assert.Equal("Film", world.Finder.WorldItemObject?.Name);
        Assert.True(world.Finger.Sees("Walking to"));
    }

    [Fact]
    public void A_sign_whose_floor_was_hidden_while_the_menu_was_open_shows_again_once_the_menu_is_closed()
    {
        using var world = new ScreensWorld();
        world.Finger.Tap("Start");
        world.ScanInPlace(1);
        world.StandAt(new(10, 1.6f, 6));
        var entrance = WorldItemManager.Ref!.GetItem(TestVenue.Entrance)!;
        var sign = entrance.DetachObject!;
        world.Loop.Until(() => sign.IsActiveInScene, "the entrance's sign to show");

        world.Finger.Tap("Test house");
        // This waits on the sign's own IsActive flag, so the sign is already switched off by the
        // menu before its floor is put away.
        world.Loop.Until(() => !sign.IsActive, "the menu to hide the signs");
        // The poster of the second floor is seen while the menu is open, so the first floor is put away.
        world.ScanInPlace(2);
        Assert.False(entrance.Owner.IsActiveInScene);
        world.Finger.Tap(world.Menu.CloseButton.Rect);

        // Closing the menu does not bring the first floor back; scanning marker 1 again does, and
        // only then can the sign show.
        world.ScanInPlace(1);
        world.StandAt(new(10, 1.6f, 6));
        world.Loop.Until(() => sign.IsActiveInScene, "the entrance's sign to show again");
    }

    [Fact]
    public void A_venue_without_floor_or_tag_lists_shows_all_its_items()
    {
        using var world = new ScreensWorld((venue, _) =>
        {
            venue.SortingData.Floors.Clear();
            venue.SortingData.Tags.Clear();
            // The items' tag lists become null, not empty, so the menu must cope with items that
            // have no list at all.
            foreach (var item in venue.WorldItems)
                item.tags = null!;
        });
        world.Finger.Tap("Start");
        world.Loop.Pass(0.5);

        world.Finger.Tap("Test house");
        Assert.True(world.Finger.Sees("Entrance"));
        // Balcony was listed only under Floor 2 in the first test, so seeing it beside Entrance
        // shows that no floor is filtering the cards.
        Assert.True(world.Finger.Sees("Balcony"));
        Assert.False(world.Menu.FloorFilter.Owner.IsActive);
    }

    [Fact]
    public void A_day_chip_after_new_year_keeps_its_own_date()
    {
        // The clock is fixed two days before the new year, so the events below fall one day
        // before, one day after and three days after now.
        var now = new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero);
        using var world = new ScreensWorld((venue, _) =>
        {
            venue.SortingData.Tags.Add(MenuScreen.SessionTag);
            var hall = TestVenue.Item(50, "Lecture hall", "1", new(20, 1.5f, 10), ItemObject.ContentType.Hall);
            hall.content.hall = new HallContent
            {
                events =
                [
                    new EventContent { title = "Old year talk", dateTime = new DateTime(2026, 12, 31, 18, 0, 0) },
                    new EventContent { title = "New year talk", dateTime = new DateTime(2027, 1, 2, 12, 0, 0) },
                    new EventContent { title = "Yesterday's talk", dateTime = new DateTime(2026, 12, 29, 12, 0, 0) },
                ],
            };
            venue.WorldItems.Add(hall);
        }, now);
        world.Finger.Tap("Start");
        world.Loop.Pass(0.5);
        world.Finger.Tap("Test house");

        world.Finger.Tap("Session");
        // The order is by full date: 2 January 2027 follows 31 December 2026, although "02.01"
        // would come first by day and month alone. The event of 29 December is past and gets no
        // chip.
        Assert.Equal(["31.12 Thu", "02.01 Sat"], world.Menu.Days);
        Assert.True(world.Finger.Sees("Old year talk"));
        Assert.True(world.Finger.Sees("New year talk"));
        Assert.False(world.Finger.Sees("Yesterday's talk"));

        world.Finger.Tap("02.01 Sat");
        Assert.True(world.Finger.Sees("New year talk"));
        Assert.False(world.Finger.Sees("Old year talk"));
    }

    [Fact]
    public void Search_in_capitals_finds_names_in_any_case_across_floors_and_clearing_it_brings_the_filters_back()
    {
        using var world = new ScreensWorld();
        world.Finger.Tap("Start");
        world.Loop.Pass(0.5);
        world.Finger.Tap("Test house");

        world.Finger.Tap(world.Menu.SearchButton.Rect);
        UiSystem.Current.TypeText("BALC");
        world.Loop.Step();
        // The menu opened on the first floor, so finding Balcony shows that the search looks
        // beyond the chosen floor. Comparing the whole list also rules out any other card.
        Assert.Equal(["Balcony"], world.Menu.ShownCards.Select(card => card.CardName));

        world.Finger.Tap("Cancel");
        Assert.True(world.Finger.Sees("Entrance"));
        Assert.False(world.Finger.Sees("Balcony"));
    }
}
