using Orvenda.Desktop;
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Walkthrough;
using SkiaSharp;

namespace Orvenda.Guide.Tests.Overlay;

/// <summary>
/// The path on the indoor maps of the sample museum, read from the pixels of the whole app: after Navigate a gold line
/// leaves the "you are here" mark along the path on the mini-map, small and enlarged, on the item menu's map and on the
/// mini-map of a route with rides; a map turned to another floor shows none.
/// </summary>
public sealed class MapPathTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    /// <summary>How near to the gold of the path a pixel must be to count as the line's.</summary>
    private const int Tolerance = 40;

    /// <summary>How far from the picture's centre, where the mark is, the line is looked for first.</summary>
    private const float MarkReach = 14;

    [Fact]
    public async System.Threading.Tasks.Task After_navigate_a_gold_line_runs_from_the_mark_along_the_path_on_every_map_of_the_visitors_floor()
    {
        using var folder = new TempFolder();
        var settings = new Settings { DataFolder = folder["device"], ContentFolder = town.Folder };
        await using var backend = await BackendLink.OpenAsync(settings);
        using var display = new OffscreenDisplay(402, 874);
        using var loop = new TestLoop();
        using var app = new App(loop.Loop, settings, backend);
        using var finger = new Finger(loop);
        Platform.Preferences.SetString(DATA.LanguageKey, "en");
        app.Start();
        loop.Until(() => SCENE.IsActiveScene(SceneType.Main));
        finger.WaitFor("City Museum");
        finger.Tap("City Museum");
        finger.Tap("Load");
        finger.WaitFor("Navigate");
        finger.Tap("Navigate");
        finger.WaitFor("Find a marker");
        finger.Tap("Start");
        loop.Until(() => ARSceneController.Ref?.IsCalibrated == true);
        // The entrance is a step of an achievement, whose pop-up comes with the scan.
        finger.WaitFor("Continue");
        finger.Tap("Continue");
        var hud = ScreensWorld.Find<ARSceneScreen>();
        var miniMap = hud.ARMiniMap;

        // The item is chosen in the menu, which covers the mini-map while it is open.
        finger.Tap("City Museum");
        finger.Tap("Mammoth");
        finger.Tap("Navigate");
        loop.Until(() => PathFinder.Ref!.Path.Corners.Count > 1);
        loop.Pass(1);
        AssertLineAlongPath(display, miniMap.MapRawImage);

        finger.Tap(miniMap.ResizeButton.Rect);
        loop.Pass(0.5);
        Assert.True(miniMap.MiniMapSize);
        AssertLineAlongPath(display, miniMap.MapRawImage);

        finger.Tap("City Museum");
        var menu = ScreensWorld.Find<MenuScreen>();
        loop.Pass(0.5);
        AssertLineAlongPath(display, menu.MenuMap.MapRawImage);

        // The path lies on the first floor, so the third floor's plan has no line; its target is two rides away.
        finger.Tap("Floor 3");
        loop.Pass(0.5);
        Assert.Equal(0, LineFromMark(display, menu.MenuMap.MapRawImage).Count);
        finger.Tap("Star clock");
        finger.Tap("Navigate");
        loop.Until(() => WayScreen.Ref is { IsVisible: true } && PathFinder.Ref!.Path.Corners.Count > 1);
        loop.Pass(1);
        Assert.False(miniMap.IsVisible);
        AssertLineAlongPath(display, WayScreen.Ref!.WayARMiniMap.MapRawImage);

        // The lift banner's wait ends before the loop goes.
        loop.Pass(4);
    }

    /// <summary>
    /// The line leaves the mark, runs some way, and where it ends in the picture it is still on the path's course, which
    /// the map camera projects into the picture as the picture shows the camera's square: scaled to cover it, centred.
    /// </summary>
    private static void AssertLineAlongPath(OffscreenDisplay display, RawImagePhoto photo)
    {
        var (count, farthest, picture) = LineFromMark(display, photo);
        Assert.True(count >= 40, $"Only {count} pixels of the line were found beside the mark.");
        var reach = Vector2.Distance(farthest, picture.Center);
        Assert.True(reach >= 30, $"The line from the mark ends {reach:0} px from it.");

        var camera = LocationMapHandler.Ref!.LocationCamera;
        var side = MathF.Max(picture.Width, picture.Height);
        var course = PathFinder.Ref!.Path.Corners.Select(corner =>
        {
            var viewport = camera.WorldToViewportPoint(corner);
            return picture.Center + new Vector2(viewport.X - 0.5f, 0.5f - viewport.Y) * side;
        }).ToList();

        // The farthest pixel may be on the rim of the dot at the path's end.
        var rim = MapPathLine.EndRadius * MapPathLine.WidthPerZoom * side / 2 + 2;
        var off = course.Zip(course.Skip(1), (a, b) => DistanceToSegment(farthest, a, b)).Min();
        Assert.True(off <= rim, $"The line's far end at {farthest} lies {off:0} px off the path's course.");
    }

    /// <summary>
    /// The pixels of the line's colour joined to the mark at the middle of a map picture, and the one of them farthest
    /// from it, in the screenshot's pixels (rows from the top); with the picture's rectangle there.
    /// </summary>
    private static (int Count, Vector2 Farthest, Rect Picture) LineFromMark(OffscreenDisplay display, RawImagePhoto photo)
    {
        var owner = (UiObject)photo.Owner;
        Assert.True(owner.IsShown, $"{owner.Name} of {owner.Parent?.Name} is not shown.");
        using var shot = display.Screenshot();
        var (low, high) = (owner.TransformPoint(new Vector3(owner.Rect.Min, 0)), owner.TransformPoint(new Vector3(owner.Rect.Max, 0)));
        var picture = new Rect(low.X, shot.Height - high.Y, high.X - low.X, high.Y - low.Y);
        var (left, top, right, bottom) = ((int)MathF.Ceiling(picture.X), (int)MathF.Ceiling(picture.Y),
            (int)(picture.X + picture.Width), (int)(picture.Y + picture.Height));

        var seen = new HashSet<(int X, int Y)>();
        var waiting = new Queue<(int X, int Y)>();
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (Vector2.Distance(new(x, y), picture.Center) <= MarkReach && IsLine(shot.GetPixel(x, y)) && seen.Add((x, y)))
                    waiting.Enqueue((x, y));
            }
        }
        var farthest = picture.Center;
        while (waiting.TryDequeue(out var pixel))
        {
            var point = new Vector2(pixel.X, pixel.Y);
            if (Vector2.Distance(point, picture.Center) > Vector2.Distance(farthest, picture.Center))
                farthest = point;
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var (x, y) = (pixel.X + dx, pixel.Y + dy);
                    if (x >= left && x < right && y >= top && y < bottom && IsLine(shot.GetPixel(x, y)) && seen.Add((x, y)))
                        waiting.Enqueue((x, y));
                }
            }
        }
        return (seen.Count, farthest, picture);
    }

    private static bool IsLine(SKColor colour)
    {
        var gold = Palette.Gold;
        return Math.Abs(colour.Red - gold.R * 255) <= Tolerance && Math.Abs(colour.Green - gold.G * 255) <= Tolerance
            && Math.Abs(colour.Blue - gold.B * 255) <= Tolerance;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = along.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(point, a + along * t);
    }
}
