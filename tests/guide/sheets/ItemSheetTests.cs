/*
 * Shows the item sheet for sights, a hall and a point made in memory, and checks what can be seen
 * on the screen. The constructor puts the preview sheets on the loop and steps it once before a
 * test asks for the sheet. No venue is served or opened: each test hands its data to ShowPreview
 * and settles before it reads texts, positions or buttons.
 */
using Orvenda.Engine.UI;
using POI;
using static Orvenda.Guide.Tests.Sheets.SheetsFixture;

namespace Orvenda.Guide.Tests.Sheets;

public sealed class ItemSheetTests : IDisposable
{
    private readonly SheetsFixture _scene = new();

    public ItemSheetTests()
    {
        // Does the fixture's building step by itself, because Open would also need a venue and
        // would show that venue's sheet.
        _scene.Loop.Add(new UiObject("Screens").With(new ScreenCanvas()).Holding(PreviewSheets.Build()));
        _scene.Loop.Step();
    }

    public void Dispose() => _scene.Dispose();

    private ObjectPreviewHandler Sheet => ObjectPreviewHandler.Required;

    [Theory]
    [InlineData("", false)]
    [InlineData("pictures/bridge.png", true)]
    public void A_sight_starts_with_its_picture_or_else_with_its_text_and_Esc_closes_it_either_way(string picture, bool pictured)
    {
        Sheet.ShowPreview(new PointOfInterest { name = "Old bridge", shortdescription = "Stone, 1820.", type = ["Bridge"], imageName = picture });
        _scene.Settle();

        var title = (UiObject)Sheet.TitleText!.Owner;
        // Heights count from the bottom of the screen, so this turns the title's upper edge into a
        // distance from the top: an edge at 600 on a screen of 874 gives 274.
        var titleTop = Screen.Height - title.TransformPoint(new Vector3(0, title.Rect.Max.Y, 0)).Y;
        var pictures = (UiObject)Sheet.SliderHandler!.Owner;
        Assert.Equal(pictured, pictures.IsShown);
        // The sheet has two close buttons, and exactly one may show: the first with a picture, the
        // second without.
        Assert.Equal((pictured, !pictured), (Shows(Sheet.CloseButton), Shows(Sheet.SecondCloseButton)));
        // Without a picture nothing but the tag row stands above the title; with one the picture does.
        if (pictured)
            Assert.True(titleTop > pictures.Rect.Height, $"The title stands at {titleTop}, over the picture.");
        else
            Assert.True(titleTop < 3 * Space.Touch, $"The title stands at {titleTop}, below an empty top.");

        UiSystem.Current.KeyDown(Key.Escape);
        UiSystem.Current.KeyUp(Key.Escape);
        _scene.Loop.Step();
        Assert.False(Sheet.IsVisible);
    }

    [Fact]
    public void A_halls_schedule_gives_each_session_its_day_so_a_talk_given_twice_reads_as_two_days()
    {
        // Starts from tomorrow's midnight, so the sessions lie ahead at whatever hour the test
        // runs, and the added hours are the times of day.
        var first = Time.Now.Date.AddDays(1);
        EventContent Session(string title, int day, int hour) => new() { title = title, dateTime = first.AddDays(day).AddHours(hour) };
        var hall = new HallContent { events = [Session("Mammoth", 0, 12), Session("Dawn", 1, 19), Session("Mammoth", 2, 14)] };

        using var finger = new Finger(_scene.Loop);
        Sheet.ShowPreview(new ItemObject { id = 4, name = "Lecture hall", content = new WorldItemContent { hall = hall } }, hall);
        _scene.Settle();

        // Names the culture outright, so the machine's own language cannot change the day names. A
        // tag reads like "07.06 Sat · 12:00".
        string[] expected = [.. hall.events.Select(session => session.dateTime.ToString("dd.MM ddd · HH:mm", System.Globalization.CultureInfo.GetCultureInfo("en")))];
        // Guards the check below: if two tags were alike, one line on the screen would satisfy
        // both, and a talk given twice would not be told apart.
        Assert.Equal(3, expected.Distinct().Count());
        Assert.All(expected, tag => Assert.True(finger.Sees(tag), $"The schedule does not show \"{tag}\"."));
    }

    /// <summary>About 300 metres north of the visitor, with two texts; the sheet tells both, the distance and the way.</summary>
    [Fact]
    public void A_points_sheet_gives_its_texts_its_distance_and_directions()
    {
        // The point lies 0.0027 degrees further north on the same longitude. At about 111 km to a
        // degree of latitude that makes 300 m. The position is reported before the sheet is shown,
        // so the distance is there to be told.
        Orvenda.Engine.Device.Platform.Location.Report(new Orvenda.Engine.Device.GeoFix(56.2012, 47.0031));
        using var finger = new Finger(_scene.Loop);
        Sheet.ShowPreview(new PointOfInterest
        {
            name = "Old bridge",
            shortdescription = "Stone, 1820.",
            longdescription = "Five arches over the river.",
            type = ["Sight"],
            gps = new Orvenda.Core.GPS { latitude = 56.2039f, longitude = 47.0031f },
        });
        _scene.Settle();

        Assert.True(finger.Sees("300 m from you"), "The sheet does not tell the point's distance.");
        // The short text comes first and an empty line parts it from the long one; the search
        // expects them as one text.
        Assert.True(finger.Sees("Stone, 1820.\n\nFive arches over the river."), "The sheet does not tell both texts.");
        Assert.True(finger.Sees("Navigate"), "The sheet offers no directions.");
    }
}
