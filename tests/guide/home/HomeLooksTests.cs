using Orvenda.Desktop;
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Routes;
using Orvenda.Guide.Tests.Walkthrough;
using SkiaSharp;

namespace Orvenda.Guide.Tests.Home;

/// <summary>The home screen of the whole app in the sample town, read from its frame in a window wider than the design's.</summary>
public sealed class HomeLooksTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    /// <summary>The bare ground of the tiles, and the view's own colour where no tile is drawn.</summary>
    private static readonly SKColor[] s_blank = [new(0xEF, 0xEB, 0xE2), new(0xEC, 0xE8, 0xDF)];

    private const int Corner = (int)Radius.Card;

    [Fact]
    public async Awaitable The_home_map_is_covered_by_the_town_to_its_edges_and_the_park_cards_picture_shows_no_cut_shape_at_its_top()
    {
        using var folder = new TempFolder();
        var settings = new Settings
        {
            DataFolder = folder["device"],
            ContentFolder = town.Folder,
            Position = new GeoFix(Sample.SampleTown.Latitude, Sample.SampleTown.Longitude),
        };
        await using var backend = await BackendLink.OpenAsync(settings);
        using var display = new OffscreenDisplay(600, 1000);
        using var app = new QuestApp(settings, backend);
        var home = HomeScreen.Required;
        app.Finger.WaitFor("Swan Park");
        app.Loop.Until(() => home.POICore!.Points.Count > 4, "the town's points");
        var park = home.Locations.Owner.FindInChildren<LocationCard>().Single(card => Markup.Strip(card.TitleText!.Text.Text) == "Swan Park");
        var photo = (UiObject)park.Photo!.Photo.Owner;
        app.Loop.Until(() => photo.IsShown && park.Photo.Photo.Sprite is not null, "the park's picture");
        app.Loop.Pass(1);
        var (map, picture) = (PixelsOf(home.MapRect), PixelsOf(photo));
        Assert.True(new SKRectI(0, 0, 600, 1000).Contains(map) && picture is { Left: >= 0, Top: >= 0, Right: <= 600, Top: < 998 }, $"the map {map} and the park's picture {picture}");

        // A column of nothing but bare ground is a strip of the view that the town's streets do not reach. Tiles come in
        // from the backend for a while; a strip that stays is the fault.
        app.Loop.Until(() => BlankColumns(display, map) == 0, "the town's tiles to cover the whole map");

        // The sky along the picture's top edge: a white there is a cloud cut in half by the card.
        using var frame = display.Screenshot();
        var white = Enumerable.Range(picture.Left + Corner, picture.Width - 2 * Corner)
            .Where(x => frame.GetPixel(x, picture.Top + 1) is { Red: > 235, Green: > 235, Blue: > 235 })
            .ToList();
        Assert.True(white.Count == 0, $"{white.Count} white pixels along the top of the park's picture {picture}, from x = {white.FirstOrDefault()}");
    }

    private static int BlankColumns(OffscreenDisplay display, SKRectI map)
    {
        using var frame = display.Screenshot();
        return Enumerable.Range(map.Left + 2, map.Width - 4)
            .Count(x => Enumerable.Range(map.Top + Corner, map.Height - 2 * Corner).All(y => IsBlank(frame.GetPixel(x, y))));
    }

    /// <summary>Where an object stands in the frame, in pixels from its top left; the interface counts upwards from the foot.</summary>
    private static SKRectI PixelsOf(UiObject part)
    {
        var rect = part.Rect;
        var (from, to) = (part.TransformPoint(new Vector3(rect.Min, 0)), part.TransformPoint(new Vector3(rect.Max, 0)));
        var (top, bottom) = (Screen.Height - MathF.Max(from.Y, to.Y), Screen.Height - MathF.Min(from.Y, to.Y));
        return SKRectI.Round(new SKRect(MathF.Min(from.X, to.X), top, MathF.Max(from.X, to.X), bottom));
    }

    private static bool IsBlank(SKColor colour) =>
        s_blank.Any(blank => Math.Abs(colour.Red - blank.Red) + Math.Abs(colour.Green - blank.Green) + Math.Abs(colour.Blue - blank.Blue) < 8);
}
