/*
 * Makes painters for square pictures whose edges lie 60 from the centre. Fixed pictures are
 * painters themselves, while those for an award, a partner or a colour return a lambda that holds
 * the argument and reads it when it paints. The animals give the right half of a face to Both,
 * which adds the mirrored left half.
 */
namespace Orvenda.Sample;

/// <summary>The small square pictures: avatars, badges, coins, logos and path arrows.</summary>
internal static class Emblems
{
    public static Painter[] Avatars => [Assistant, Fox, Owl, Bear, Cat, Frog];

    /// <summary>
    /// Placed at 88, beyond the lower edge at 60, so the square cuts the mascot off.
    /// </summary>
    public static void Assistant(Sketch s) => s.Fill(Lavender).Mascot(0, 88, 2.15f);

    /// <summary>
    /// The discs of 47 and 43 leave a lemon rim 4 wide around the award's colour.
    /// </summary>
    public static Painter Badge(Award award) => s => s
        .Shape(Gold, Outlines.Star(16, 0.87f), 0, 0, 59).Disc(Lemon, 0, 0, 47).Disc(award.Color, 0, 0, 43).Glyph(White, award.Icon, 0, 0, 54);

    public static Painter Coin(Partner partner) => s => s
        .Disc(partner.Color.Lighter(0.5f), 0, 0, 58).Disc(partner.Color, 0, 0, 48).Shape(White, partner.Emblem, 0, 0, 32);

    /// <summary>
    /// The name is looked up while painting, so a partner without an English text throws then and
    /// not in this call.
    /// </summary>
    public static Painter Logo(Partner partner) => s => s
        .Fill(partner.Color.Darker(0.55f)).Shape(partner.Color, partner.Emblem, 0, -14, 30)
        .Words(Cream, Texts.Get($"partner.{partner.Key}")["en"], 0, 36, 14);

    /// <summary>One link of a path, pointing right: the way a texture runs along a line.</summary>
    public static Painter Arrow(SKColor color) => s => s.Line(White, 28, "M-20-42 22 0-20 42").Line(color, 18, "M-20-42 22 0-20 42");

    /// <summary>
    /// The half starts at x -1, so the two halves overlap and show no seam in the middle.
    /// </summary>
    private static void Fox(Sketch s) => s
        .Fill(Mint).Both(h => h.Shape(Coral, "M-1-22H12L36-44 42 6-1 42z").Shape(Umber, "M21-21 32-33 34-12z")
            .Shape(Cream, "M42 6Q10 0-1 34V42z").Disc(Ink, 16, 0, 3.6f)).Disc(Ink, 0, 38, 5);

    private static void Owl(Sketch s) => s
        .Fill(Navy).Oval(Oakwood, 0, 16, 42, 52).Both(h => h.Shape(Oakwood, "M10-32 38-44 36-12z").Disc(Cream, 17, -4, 18)
            .Disc(Gold, 17, -4, 11).Disc(Ink, 17, -4, 6).Line(Sand, 2.4f, "M6 34l6 6 6-6")).Shape(Coral, "M-6 8H6L0 23z");

    private static void Bear(Sketch s) => s
        .Fill(Gold).Oval(Umber, 0, 66, 44, 34).Both(h => h.Disc(Oakwood, 28, -28, 13).Disc(Sand, 28, -28, 6)).Disc(Oakwood, 0, 2, 38)
        .Oval(Sand, 0, 16, 17, 14).Oval(Ink, 0, 10, 6.5f, 4.5f).Both(h => h.Disc(Ink, 15, -5, 3.4f).Line(Ink, 1.6f, "M0 14q0 8 7 7"));

    private static void Cat(Sketch s) => s
        .Fill(Rose).Oval(Stone, 0, 66, 34, 34).Both(h => h.Shape(Stone, "M8-24 34-44 38-2z")).Oval(Stone, 0, 6, 40, 34).Shape(Rose, "M-5 12H5L0 18z")
        .Both(h => h.Oval(Lemon, 16, 0, 8, 7).Oval(Ink, 16, 0, 2.4f, 6).Line(Cream, 1.2f, "M18 16 46 12M18 21 44 25M0 18q2 7 9 4"));

    private static void Frog(Sketch s) => s
        .Fill(Ice).Oval(Teal, 0, 62, 38, 34).Oval(Leaf, 0, 10, 44, 31)
        .Both(h => h.Disc(Leaf, 21, -21, 16).Disc(White, 21, -22, 10).Disc(Ink, 20, -21, 5).Disc(Rose, 31, 12, 5)).Line(Pine, 2.6f, "M-20 14Q0 32 20 14");
}
