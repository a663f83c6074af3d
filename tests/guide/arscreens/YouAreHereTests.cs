using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using SkiaSharp;

namespace Orvenda.Guide.Tests.Overlay;

/// <summary>The indoor mini-map read from the frame: the visitor's mark over a floor of the accent's own blue, and the enlarged map.</summary>
public sealed class YouAreHereTests
{
    /// <summary>How far from the picture's centre, where the mark stands, it is looked for.</summary>
    private const float Reach = 14;

    [Fact]
    public void On_a_floor_of_the_accent_blue_the_mark_is_edged_in_ink_around_its_white_ring()
    {
        using var display = new OffscreenDisplay(402, 874);
        using var world = new ScreensWorld((venue, _) =>
        {
            foreach (var floor in venue.Graph.floors)
                floor.zones.ForEach(zone => zone.color = Palette.Accent);
        });
        world.Finger.Tap(ScreensWorld.Find<OnBoardingScreen>().ScanButton.Rect);
        world.ScanInPlace(1);
        world.StandAt(new(10, 1.6f, 8));
        world.Loop.Pass(1);

        var map = world.Display.ARMiniMap;
        var picture = (UiObject)map.MapRawImage.Owner;
        Assert.True(picture.IsShown);
        using var frame = display.Screenshot();
        var box = FramePixels.Box(picture, frame.Height, margin: 0);
        var (centreX, centreY) = (box.MidX, box.MidY);
        int Count(Func<SKColor, bool> test)
        {
            var count = 0;
            for (var y = (int)(centreY - Reach); y <= centreY + Reach; y++)
            {
                for (var x = (int)(centreX - Reach); x <= centreX + Reach; x++)
                {
                    if (Vector2.Distance(new(x, y), new(centreX, centreY)) <= Reach && test(frame.GetPixel(x, y)))
                        count++;
                }
            }
            return count;
        }

        // The floor all around is the accent; the mark adds its white ring and, outside it, a dark edge.
        var white = Count(colour => colour.Red > 220 && colour.Green > 220 && colour.Blue > 220);
        var ink = Count(colour => colour.Red < 60 && colour.Green < 60 && colour.Blue < 70);
        var floor = Count(colour => colour.Blue > 180 && colour.Blue > colour.Red + 100 && colour.Green < 130);
        Assert.True(floor > 0, "The floor around the mark is not the accent blue.");
        Assert.True(white > 4 && ink > white / 2, $"The mark shows {white} white and {ink} ink pixels.");
    }

    [Fact]
    public void Enlarged_the_map_spans_the_screen_and_its_buttons_leave_most_of_the_plan_in_sight()
    {
        using var display = new OffscreenDisplay(402, 874);
        using var world = new ScreensWorld();
        world.Finger.Tap(ScreensWorld.Find<OnBoardingScreen>().ScanButton.Rect);
        world.ScanInPlace(1);
        world.StandAt(new(10, 1.6f, 8));
        var map = world.Display.ARMiniMap;
        world.Finger.Tap(map.ResizeButton.Rect);
        world.Loop.Pass(1);
        Assert.True(map.MiniMapSize);

        // The plan is what the picture adds to the frame; the buttons over it hide the rest of its box.
        var picture = (UiObject)map.MapRawImage.Owner;
        using var frame = display.Screenshot();
        var box = FramePixels.Box(picture, frame.Height, margin: 0);
        var (drawn, _) = FramePixels.DrawnBy(display, picture);
        Assert.True(box.Width > 402 - 2 * (Space.L + Space.S), $"The enlarged map is {box.Width} wide.");
        Assert.True(box.Height > box.Width * 3 / 4, $"The enlarged map is {box.Width} by {box.Height}.");
        Assert.True(drawn > box.Width * box.Height * 3 / 4, $"Of the map's {box.Width * box.Height} pixels {drawn} show the plan.");
    }
}
