using OpenCvSharp;
using Orvenda.Engine.Tracking;

namespace Orvenda.Engine.Tests;

public sealed class FeatureIndexTests
{
    private const float Width = 0.4f;

    public static TheoryData<string, bool> Neighbours => new()
    {
        // A photograph of the same poster, turned and tilted, shows all of it.
        { "turned", true },
        { "other", false },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void A_picture_that_shows_another_is_its_look_alike_with_the_map_between_their_sheets(string shown, bool isLookAlike)
    {
        var library = new ReferenceImageLibrary();
        using (var poster = new GreyImage(Sheets.Poster(7)))
            Assert.Equal(AddImageStatus.Success, library.Add(poster, "poster", Width));
        using (var other = new GreyImage(shown == "turned" ? Turned(Sheets.Poster(7)) : Sheets.Poster(8)))
            Assert.Equal(AddImageStatus.Success, library.Add(other, shown, Width));
        var (original, copy) = (library.Images[0], library.Images[1]);

        var found = library.Index.LookAlikesOf(copy);
        Assert.Equal(isLookAlike ? [original] : [], found.Select(each => each.Image));
        if (isLookAlike)
        {
            // From the poster's sheet to the copy's: the middles coincide, and the poster is 1.6 times smaller on the copy,
            // where 576 pixels span the 40 cm that its own 360 do.
            var toSheet = found[0].ToSheet;
            Assert.InRange(toSheet.Apply(Vector2.Zero).Length(), 0, 0.003f);
            Assert.InRange(toSheet.Apply(new Vector2(0.08f, 0)).Length(), 0.047f, 0.053f);
        }
    }

    /// <summary>The poster turned by 10°, on a sheet that just holds it.</summary>
    private static Mat Turned(Mat poster)
    {
        using (poster)
        {
            var turn = Cv2.GetRotationMatrix2D(new Point2f(poster.Width / 2f, poster.Height / 2f), 10, 1);
            var side = (int)(poster.Height * 1.2);
            turn.Set(0, 2, turn.At<double>(0, 2) + (side - poster.Width) / 2.0);
            turn.Set(1, 2, turn.At<double>(1, 2) + (side - poster.Height) / 2.0);
            return poster.WarpAffine(turn, new Size(side, side), borderValue: Scalar.All(235));
        }
    }
}
