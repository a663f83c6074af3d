using Orvenda.Desktop;
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Routes;
using Orvenda.Guide.Tests.Walkthrough;
using POI;
using SkiaSharp;

namespace Orvenda.Guide.Tests.Home;

/// <summary>The home screen's camera mode in the whole app, on the walk-through camera out in the sample town.</summary>
public sealed class CameraModeTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    /// <summary>Below the title, the modes and the points' chips, the camera shows down to the sheet of the tabs.</summary>
    private const int ViewTop = 140;

    /// <summary>The sample museum, the venue nearest to the town's middle.</summary>
    private const int Museum = 1;

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public async Awaitable The_camera_toggle_shows_the_town_behind_the_points_labels_and_the_menu_toggle_puts_the_paper_back(string language)
    {
        using var folder = new TempFolder();
        var settings = new Settings
        {
            DataFolder = folder["device"],
            ContentFolder = town.Folder,
            Position = new GeoFix(Sample.SampleTown.Latitude, Sample.SampleTown.Longitude),
        };
        await using var backend = await BackendLink.OpenAsync(settings);
        using var display = new OffscreenDisplay(402, 874);
        using var app = new QuestApp(settings, backend, language);
        var home = HomeScreen.Required;
        var core = home.POICore!;
        app.Loop.Until(() => core.Points.Count > 4, "the town's points");
        app.Loop.Pass(1);
        var menu = (Share(display, IsPaper), Share(display, IsSky));
        Assert.True(menu is ( > 0.2, < 0.15), $"menu mode: {menu}");

        app.Finger.Tap(home.CameraButton.Rect);
        app.Loop.Until(() => CORE.Required.ARSession.Frame is not null, "the camera's first picture");
        app.Loop.Pass(1);

        // The town fills the view, sky over lawn, and the nearest venue, ahead at the start, is labelled in it, above the sheet.
        var camera = (Share(display, IsPaper), Share(display, IsSky));
        Assert.True(camera is ( < 0.01, > 0.3), $"camera mode: {camera}");
        var labelled = core.Points.Values.Select(point => (point, Pixels: LabelPixels(display, point))).MaxBy(each => each.Pixels.Count);
        Assert.True(labelled.Pixels.Count > 1500, $"no label is drawn; the most was {labelled.Pixels.Count} pixels");
        Assert.All(labelled.Pixels, pixel => Assert.InRange(pixel.Y, ViewTop - 40, HomeLayout.CameraOffset));
        Assert.Equal((Museum, POICore.VenueView), (labelled.point.Data.ID, labelled.point.Data.view));

        // The hint stands at the start of the line, which in Arabic is on the right.
        var hint = (UiObject)home.CameraHint!.Children.Single();
        var (left, right) = (hint.TransformPoint(new Vector3(hint.Rect.Center.X - hint.Rect.Width / 2, 0, 0)).X, hint.TransformPoint(new Vector3(hint.Rect.Center.X + hint.Rect.Width / 2, 0, 0)).X);
        Assert.Equal(language == "ar" ? 402 - Space.L : Space.L, language == "ar" ? right : left, 1);

        // The label takes a tap through the clear screen over the camera, and opens its venue's sheet.
        app.TapInView((UiObject)labelled.point.ARObject!.Button.Owner);
        Assert.Equal(Museum, DATA.Required.SelectedLocation?.ID);
        Assert.True(LocationPreviewHandler.Required.IsVisible);
        app.Press(Key.Escape);
        app.Loop.Pass(0.5);

        app.Finger.Tap(home.MenuButton.Rect);
        app.Loop.Pass(0.5);
        Assert.False(home.IsCameraOn || home.CameraHint.IsShown);
        menu = (Share(display, IsPaper), Share(display, IsSky));
        Assert.True(menu is ( > 0.2, < 0.15), $"menu mode again: {menu}");
        Assert.Empty(LabelPixels(display, labelled.point));
    }

    /// <summary>The share of the pixels between the chips and the sheet's top that pass a test.</summary>
    private static double Share(OffscreenDisplay display, Func<SKColor, bool> test)
    {
        using var picture = display.Screenshot();
        var (all, passed) = (0, 0);
        for (var y = ViewTop; y < HomeLayout.CameraOffset - 10; y += 3)
        {
            for (var x = 0; x < picture.Width; x += 3)
            {
                all++;
                passed += test(picture.GetPixel(x, y)) ? 1 : 0;
            }
        }
        return (double)passed / all;
    }

    private static bool IsPaper(SKColor colour) =>
        Math.Abs(colour.Red - Palette.Paper.R * 255) + Math.Abs(colour.Green - Palette.Paper.G * 255) + Math.Abs(colour.Blue - Palette.Paper.B * 255) < 6;

    /// <summary>The walk-through's sky, a light blue; in menu mode only the map's water and markers come near it.</summary>
    private static bool IsSky(SKColor colour) => colour.Blue > colour.Red + 40 && colour.Blue > 200;

    /// <summary>The pixels that a point's label changes, found by drawing the frame without it.</summary>
    private static List<Vector2> LabelPixels(OffscreenDisplay display, POIObject point)
    {
        if (point.ARObject is not { Content: { IsActive: true } content })
            return [];
        using var with = display.Screenshot();
        content.IsActive = false;
        using var without = display.Screenshot();
        content.IsActive = true;
        List<Vector2> pixels = [];
        for (var y = 0; y < with.Height; y += 2)
        {
            for (var x = 0; x < with.Width; x += 2)
            {
                var (a, b) = (with.GetPixel(x, y), without.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 30)
                    pixels.Add(new Vector2(x, y));
            }
        }
        return pixels;
    }
}
