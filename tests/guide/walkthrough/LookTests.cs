using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests.Walkthrough;

public sealed class LookTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    [Theory]
    [InlineData("park", true)]
    [InlineData("museum", false)]
    [InlineData("forum", false)]
    public void Looking_up_shows_the_sky_over_open_ground_and_a_ceiling_indoors(string venue, bool open)
    {
        using var scene = new WalkScene(town, venue);
        // Raised by 20 degrees, the picture reaches 50 degrees above the horizon and 10 below it.
        scene.Visitor.Look(0, -20);
        scene.Loop.Step();

        var (top, bottom) = (Mean(scene, 0, 0.15f), Mean(scene, 0.9f, 1));
        Assert.True(open == IsSky(top), $"The top is {top}.");
        Assert.False(IsSky(bottom), $"The bottom is {bottom}.");
    }

    [Theory]
    [InlineData("museum", true)]
    [InlineData("park", false)]
    [InlineData("forum", false)]
    public void The_hint_tells_the_lift_keys_only_where_a_ride_goes_somewhere(string venue, bool rides)
    {
        using var scene = new WalkScene(town, venue);
        var hint = FrameLoop.Current.Scenes.Roots.Single(root => root.Name == "Walk-through hint").FindInChildren<Label>().Single();
        Assert.Equal(rides, hint.Text.Contains("Page Up", StringComparison.Ordinal));
        Assert.DoesNotContain("lift", rides ? "" : hint.Text, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// A panel whose top edge crosses the keys' line, as a card at the foot does: the line steps out of sight rather than
    /// show half its letters above the card, and comes back once the panel is gone. A panel clear of it leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hint_steps_away_while_a_panel_lies_over_its_place(bool covers)
    {
        using var scene = new WalkScene(town, "museum");
        var line = (UiObject)FrameLoop.Current.Scenes.Roots.Single(root => root.Name == "Walk-through hint").Children.Single(child => child.Name == "Hint");
        scene.Loop.Step(2);
        Assert.True(LetterPixels(scene, line) > 50, "The hint's letters are not drawn.");

        // A strip of paper over the foot of the screen, or a panel above it that leaves the foot clear.
        var panel = new UiObject("Panel")
        {
            AnchorMin = new Vector2(0, 0),
            AnchorMax = new Vector2(1, 0),
            Pivot = new Vector2(0.5f, 0),
            SizeDelta = new Vector2(0, covers ? 14 : 120),
            AnchoredPosition = new Vector2(0, covers ? 0 : 200),
        }.With(new Image { Color = Palette.Paper });
        var screen = new UiObject("Foot card").With(new ScreenCanvas()).Holding(panel);
        FrameLoop.Current.Scenes.Add(screen);
        scene.Loop.Step(2);
        Assert.Equal(covers, LetterPixels(scene, line) == 0);

        screen.Destroy();
        scene.Loop.Step(2);
        Assert.True(LetterPixels(scene, line) > 50, "The hint does not come back.");
    }

    /// <summary>The pure white pixels of the hint's letters within its box in the frame; paper is not so white.</summary>
    private static int LetterPixels(WalkScene scene, UiObject line) =>
        FramePixels.Count(scene.Display, line, colour => colour.Red > 250 && colour.Green > 250 && colour.Blue > 250);

    private static bool IsSky(Color colour) => colour.B > colour.R + 0.15f && colour.B > colour.G;

    /// <summary>The mean colour of a band of the walk-through's picture, from one share of its height to another.</summary>
    private static Color Mean(WalkScene scene, float from, float to)
    {
        var picture = (RenderTexture)scene.Source.NextFrame()!.Picture;
        var pixels = new byte[picture.Width * picture.Height * 4];
        picture.ReadPixels(pixels);
        var (first, last) = ((int)(from * picture.Height), (int)(to * picture.Height));
        var sum = new double[3];
        for (var row = first; row < last; row++)
        {
            for (var column = 0; column < picture.Width; column++)
            {
                for (var channel = 0; channel < 3; channel++)
                    sum[channel] += pixels[(row * picture.Width + column) * 4 + channel];
            }
        }
        var count = 255.0 * (last - first) * picture.Width;
        return new Color((float)(sum[0] / count), (float)(sum[1] / count), (float)(sum[2] / count));
    }
}
