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
            "window" => Sheets.Window(1, lines: 10),
            "other window" => Sheets.Window(2, lines: 10),
            _ => Sheets.Poster(8),
        };
    }
}
