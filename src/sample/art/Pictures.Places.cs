/*
 * Paints places and their furnishings in the same back-to-front manner, on a Sketch passed in. Two
 * of the methods take a colour or an icon and return a Painter that holds on to them and draws
 * only when it is called; the others are painters themselves. Loops over an index lay out rows of
 * seats, posts and bars by arithmetic.
 */
namespace Orvenda.Sample;

internal static partial class Pictures
{
    /// <summary>
    /// A floor at 70 lies below the lower edge, which is at 60 when the height is the shorter side,
    /// so only the wall and its pool of light show.
    /// </summary>
    public static Painter Pictogram(Icon icon, SKColor color) => s => s.Display(color, floor: 70).Glyph(White, icon, 0, -2, 66);

    /// <summary>
    /// The chart's bars share a base at y -7, since each step of 6 in height also raises the top by
    /// 6. Integer division splits the 24 seats into two rows of 12: seat 13 is in the second, at x
    /// -64 and y 50. A radius of 0 leaves a seat without a head, as at 2, 7, 12, 17 and 22.
    /// </summary>
    public static Painter Auditorium(SKColor color) => s => s
        .Fill(Night).Box(Cream, -38, -44, 76, 44, 2).Repeat(4, i => s.Box(i == 3 ? Gold : color, -28 + i * 9, -16 - i * 6, 6, 9 + i * 6, 1))
        .Disc(Coral, 22, -24, 9).Shape(Lemon, "M22-24V-33a9 9 0 0 1 9 9z").Ground(Oakwood, 14).Ground(Night.Darker(0.3f), 21)
        .Disc(Peach, -42, -8, 3.6f).Box(Teal, -47, -4, 10, 14, 4).Shape(Umber, "M-50 3H-34L-36 17H-48z")
        .Both(h => h.Shape(color, "M52-60H80V21H66Q70-20 52-60").Line(color.Darker(0.25f), 1, "M63-60Q74-20 72 20"))
        .Repeat(24, i => s.At(i % 12 * 16 - 88 + i / 12 * 8, 34 + i / 12 * 16, p => p
            .Disc(i * 5 % 3 == 0 ? Umber : i % 2 == 0 ? Ochre : Stone, 0, -2, i % 5 == 2 ? 0 : 4.4f).Box(color.Darker(0.3f - i / 12 * 0.2f), -7, 0, 14, 14, 4)));

    /// <summary>
    /// The handle is a full ring, painted before the cup so that the cup covers its inner side.
    /// </summary>
    public static void Coffee(Sketch s) => s
        .Display(Teal, 30).Ground(Sand, 30).Oval(White, -16, 36, 32, 6).Ring(White, 4, 10, 9, 8)
        .Shape(White, "M-40-6H8Q8 32-16 35-40 32-40-6").Oval(Cream, -16, -6, 24, 5).Oval(Umber, -16, -5.5f, 21, 3.6f).Line(Coral, 2.4f, "M-37 7Q-16 13 5 7")
        .Repeat(3, i => s.At(-26 + i * 10, -16, p => p.Line(White.Faded(0.7f), 1.8f, "M0 0q-5-6 0-11t0-11")))
        .Oval(White, 36, 45, 24, 5).Shape(Ochre, "M17 32H54V44H17z").Box(Lemon, 17, 35, 33, 5).Shape(Gold, "M17 32 44 22Q53 24 54 32z").Disc(Berry, 41, 24, 3);

    /// <summary>
    /// The jets come before the column and bowls, which hide where the water starts.
    /// </summary>
    public static void Fountain(Sketch s) => s
        .Sky(30, Ice, Cream).Tree(Teal, -58, 30, 1.8f).Tree(Leaf, 60, 30, 1.6f).Ground(Sand, 28).Oval(Steel, 0, 42, 50, 10).Oval(Paper, 0, 37, 50, 10)
        .Oval(Azure, 0, 36.5f, 45, 7.5f).Both(h => h.Line(Azure, 1.8f, "M0-16Q4-52 14-34 18-26 18-12M0-16V-44M17-9Q25-6 24 10M27 14Q38 16 37 35"))
        .Shape(Paper, "M-9 38Q-2 32-3-12H3Q2 32 9 38z").Shape(White, "M-29 11H29Q22 22 0 22T-29 11M-18-11H18Q13-3 0-3T-18-11")
        .Scatter(18, -30, -46, 60, 40, p => p.Disc(Azure, 0, 0, 0.8f));

    /// <summary>
    /// The players precede the posts and railing, and so stand behind them. The roof then covers
    /// the upper halves of the eight discs at y -15, leaving a scalloped edge.
    /// </summary>
    public static void Bandstand(Sketch s) => s
        .Sky(30, Peach, Cream).Tree(Gold, -60, 36, 2).Tree(Coral, 62, 36, 1.7f).Ground(Leaf, 34).Box(Pine, -34, -14, 68, 46)
        .Repeat(3, i => s.At(-20 + i * 21, 6 - i % 2 * 5, p => p.Oval(Gold, -3, 5, 3.4f, 2.6f).Line(Gold, 1.3f, "M0 5V-7q4 1 5 5")))
        .Repeat(4, i => s.Box(White, -36 + i * 23, -14, 3, 46)).Repeat(18, i => s.Box(White, -35 + i * 4, 21, 1, 11)).Box(White, -36, 20, 72, 2)
        .Box(Sand, -41, 31, 82, 9, 1).Box(Cream, -13, 35, 26, 8, 1).Repeat(8, i => s.Disc(i % 2 == 0 ? Cream : Brick, -38.5f + i * 11, -15, 5.5f))
        .Shape(Brick, "M-46-15Q-14-24 0-44 14-24 46-15z").Shape(Coral, "M-16-15Q-5-26 0-44 5-26 16-15z").Disc(Gold, 0, -45, 2.6f);
}
