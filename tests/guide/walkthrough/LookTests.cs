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
