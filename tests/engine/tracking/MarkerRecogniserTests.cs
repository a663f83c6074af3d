using OpenCvSharp;
using Orvenda.Engine.Tracking;

namespace Orvenda.Engine.Tests;

public sealed class MarkerRecogniserTests
{
    private const float Width = 0.4f;

    public static TheoryData<string[], string, string?> Attributions => new()
    {
        { ["poster"], "poster", "poster" },
        { ["poster", "other"], "poster", "poster" },

        // The same picture under two names is found as neither, whichever of the two is in view and whichever came first.
        { ["poster", "copy"], "poster", null },
        { ["copy", "poster"], "poster", null },
        { ["poster", "copy"], "copy", null },
        { ["poster", "copy", "other"], "other", "other" },

        // Another shot of the same window, with other text, is a stranger.
        { ["window"], "window", "window" },
        { ["window"], "other window", null },
    };

    [Theory]
    [MemberData(nameof(Attributions))]
    public void A_picture_is_named_only_when_no_other_of_the_library_fits_the_view_as_well(
        string[] library, string shown, string? expected)
    {
        var recogniser = new MarkerRecogniser(Library(library));

        using var picture = Picture(shown);
        using var frame = new GreyImage(Sheets.OnWall(picture, Width, distance: 1.8f, aside: 0.1f));
        Assert.Equal(expected, recogniser.Search(frame, Sheets.Lens)?.Image.Name);
    }

    public static TheoryData<string, string, string?> SpoiltFrames => new()
    {
        // Where a poster is plain, grain is all that the frame shows, and a fine comparison finds the two unalike.
        { "plain poster", "grain", "plain poster" },
        { "poster", "grain", "poster" },
        { "poster", "shake", "poster" },
        { "plain poster", "shake", "plain poster" },

        // Grain makes the text of another shot of the same window no more alike.
        { "other window", "grain", null },
    };

    [Theory]
    [MemberData(nameof(SpoiltFrames))]
    public void A_grainy_or_shaken_frame_still_shows_the_right_picture_and_no_other(string shown, string spoiling, string? expected)
    {
        var recogniser = new MarkerRecogniser(Library(["plain poster", "poster", "window"]));

        using var picture = Picture(shown);
        var frame = Sheets.OnWall(picture, Width, distance: 1.4f, aside: 0.1f);
        if (spoiling == "grain")
            Sheets.Grain(frame, 24);
        else
            Sheets.Shake(frame, 14);
        using var grey = new GreyImage(frame);
        Assert.Equal(expected, recogniser.Search(grey, Sheets.Lens)?.Image.Name);
    }

    public static TheoryData<string, float, string?> WindowsFarOff => new()
    {
        { "window", 2.0f, "window" },
        { "other window", 2.4f, "other window" },
        { "third window", 2.4f, null },
    };

    /// <summary>
    /// Shots of one program's window differ only in lines of small print, which the search's small copy of the frame
    /// blurs away: only a closer look at the part of the frame where the window seems to be tells them apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowsFarOff))]
    public void A_window_of_small_print_is_told_from_other_shots_of_it_even_far_off(string shown, float distance, string? expected)
    {
        var recogniser = new MarkerRecogniser(Library(["window", "other window", "poster"]));

        using var picture = Picture(shown);
        using var frame = new GreyImage(Sheets.OnWall(picture, Width, distance, aside: 0.2f));
        Assert.Equal(expected, recogniser.Search(frame, Sheets.Lens)?.Image.Name);
    }

    [Fact]
    public void A_picture_stretched_over_the_whole_wall_fits_no_pose_and_is_not_named()
    {
        var recogniser = new MarkerRecogniser(Library(["poster", "other"]));

        using var picture = Picture("poster");
        using var stretched = picture.Resize(new Size(Sheets.FrameWidth, Sheets.FrameHeight));
        using var frame = new GreyImage(stretched.Clone());
        Assert.Null(recogniser.Search(frame, Sheets.Lens));
    }

    private static ReferenceImageLibrary Library(string[] names)
    {
        var library = new ReferenceImageLibrary();
        foreach (var name in names)
        {
            using var picture = new GreyImage(Picture(name));
            Assert.Equal(AddImageStatus.Success, library.Add(picture, name, Width));
        }
        return library;
    }

    private static Mat Picture(string name)
    {
        using var poster = Sheets.Poster(7);
        return name switch
        {
            "poster" => poster.Clone(),
            "copy" => Sheets.SavedAgain(poster),
            "plain poster" => Sheets.Poster(9, shapes: 45),
            "window" => Sheets.Window(1, lines: 10),
            "other window" => Sheets.Window(2, lines: 10),
            "third window" => Sheets.Window(3, lines: 10),
            _ => Sheets.Poster(8),
        };
    }
}
