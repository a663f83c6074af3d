using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using SkiaSharp;

namespace Orvenda.Guide.Tests.Overlay;

/// <summary>The AR visit's leave dialog as drawn: in Arabic its picture and its button's icon point the other way.</summary>
public sealed class ExitDialogLookTests
{
    /// <summary>The icons are compared on a grid this fine.</summary>
    private const int Grid = 8;

    [Fact]
    public void The_dialogs_log_out_picture_and_button_icon_turn_round_in_Arabic()
    {
        var english = Icons("en");
        var arabic = Icons("ar");
        foreach (var (name, index) in new[] { ("picture", 0), ("button", 1) })
        {
            var (before, after) = (english[index], arabic[index]);
            double Distance(bool turned) => Enumerable.Range(0, Grid * Grid)
                .Sum(cell => Math.Abs(after[cell / Grid, cell % Grid] - before[cell / Grid, turned ? Grid - 1 - cell % Grid : cell % Grid]));
            Assert.True(Distance(turned: true) < Distance(turned: false),
                $"In Arabic the {name} is nearer the English one as it is ({Distance(false):F1}) than turned round ({Distance(true):F1}).");
        }
    }

    /// <summary>The leave dialog's picture and its button's icon, as drawn in a language.</summary>
    private static double[][,] Icons(string language)
    {
        using var display = new OffscreenDisplay(402, 874);
        using var world = new ScreensWorld(language: language);
        world.Finger.Tap(ScreensWorld.Find<OnBoardingScreen>().ScanButton.Rect);
        world.Finger.Tap(world.Display.ExitButton.Rect);
        world.Loop.Pass(0.5);

        // The dialog's picture comes first, then its button's icon.
        var icons = FrameLoop.Current.Scenes.Roots.SelectMany(root => root.Subtree().OfType<UiObject>())
            .Where(node => node.Name == "Icon logout" && node.IsShown).ToList();
        Assert.Equal(2, icons.Count);
        using var frame = display.Screenshot();
        // The picture is accent on its pale circle; the button's icon is white on the accent.
        return
        [
            Shape(frame, icons[0], colour => colour.Blue > 180 && colour.Blue > colour.Red + 100 && colour.Green < 130),
            Shape(frame, icons[1], colour => colour.Red > 240 && colour.Green > 240 && colour.Blue > 240),
        ];
    }

    /// <summary>The share of each cell of an icon's box, on a grid, whose pixels pass a test.</summary>
    private static double[,] Shape(SKBitmap frame, UiObject icon, Func<SKColor, bool> ink)
    {
        var box = FramePixels.Box(icon, frame.Height, margin: 0);
        var shape = new double[Grid, Grid];
        for (var y = box.Top; y < box.Bottom; y++)
        {
            for (var x = box.Left; x < box.Right; x++)
            {
                if (ink(frame.GetPixel(x, y)))
                    shape[(y - box.Top) * Grid / box.Height, (x - box.Left) * Grid / box.Width] += (double)Grid * Grid / (box.Width * box.Height);
            }
        }
        return shape;
    }
}
