/*
 * Paints instruments, engines and things of the sky as further painters of the same class. Parts
 * that turn are drawn upright or lying flat around their own origin, and At then moves and turns
 * them as one, which keeps the numbers inside simple. Parts that touch share coordinates written
 * out in several calls, so moving one means moving the others. What has to lie in front is drawn
 * last.
 */
namespace Orvenda.Sample;

internal static partial class Pictures
{
    /// <summary>
    /// Bob and trail hang from the same point, 0, -70, above the picture. The trail is turned by
    /// 19, 9 and -1 and grows stronger towards the bob at -14. The 18 pegs stand 20 degrees apart
    /// on an ellipse.
    /// </summary>
    public static void Pendulum(Sketch s) => s
        .Display(Navy, 26).Oval(Sand, 0, 40, 58, 13).Oval(Cream, 0, 39, 49, 9.5f).Line(Clay, 0.7f, "M-48 39H48M-22 31 22 47M22 31-22 47")
        .Repeat(18, i => s.At(53 * MathF.Cos(i * MathF.Tau / 18), 40 + 11 * MathF.Sin(i * MathF.Tau / 18), p => p.Line(Coral, 1.8f, 0, 0, 0, -5)))
        .Repeat(3, i => s.At(0, -70, p => p.Line(Cream.Faded(0.1f), 0.7f, 0, 0, 0, 76).Disc(Cream.Faded(0.08f + i * 0.03f), 0, 86, 11), turn: 19 - i * 10))
        .At(0, -70, p => p.Line(Cream, 0.8f, 0, 0, 0, 80).Shape(Ochre, "M-3 95 0 104 3 95z").Disc(Ochre, 0, 86, 12)
            .Disc(Gold, -1.2f, 84.5f, 10).Disc(Lemon, -4.5f, 81, 3), turn: -14);

    /// <summary>
    /// The rod ends on the crank pin at 35, -3, and the gold ring shares the wheel's centre and its
    /// radius of 25, so these move together.
    /// </summary>
    public static void SteamEngine(Sketch s) => s
        .Display(Teal).Cloud(-24, -44, 1.2f).Cloud(4, -49, 0.7f).Shadow(43, 58)
        .Shape(Night, "M-43-6V-28L-46-35H-30L-33-28V-6z").Box(Gold, -44, -27, 12, 2.5f).Box(Gold, -19, -16, 12, 14, 6)
        .Box(Night, -44, 20, 8, 16).Box(Night, -10, 20, 8, 16).Box(Brick, -52, -7, 58, 31, 11).Box(Coral, -46, -3, 46, 4, 2)
        .Repeat(3, i => s.Box(Gold, -41 + i * 17, -7, 2.2f, 31)).Disc(Gold, -15, 10, 6).Disc(Cream, -15, 10, 4.6f).Line(Ink, 0.9f, -15, 10, -13, 7)
        .Shape(Pine, "M16 36 28 6 40 36z").Wheel(Night, 5, 28, 6, 25, 8).Ring(Gold, 0.9f, 28, 6, 25)
        .Line(Cream, 2.8f, "M2 10H14L35-3").Disc(Gold, 35, -3, 3).Box(Umber, -56, 35, 112, 7, 2);

    /// <summary>
    /// Both wheels touch the ground at 40, the large one as 8 + 32 and the small one as 29 + 11, so
    /// a new radius needs a new centre. The letters shrink from 1 to 0.7 as they fly off.
    /// </summary>
    public static void Bicycle(Sketch s) => s
        .Display(Coral).Shadow(42, 48).Wheel(Night, 2.2f, -13, 8, 32, 24).Wheel(Night, 2.2f, 38, 29, 11, 12)
        .Line(Cream, 2.4f, "M-13 8-10-35M-10-28Q28-30 38 29M-10-35h-9q-4 0-4 4M-13 8l6 8h5").Shape(Umber, "M-3-35q9 3 15 0 1 7-7 6z")
        .At(26, -14, p => p.Box(Gold, -6, -3, 17, 14, 2.5f).Shape(Ochre, "M-6-2H11V3L2.5 6-6 3z"), turn: 12)
        .Repeat(3, i => s.At(32 + i * 11, -28 - i * 8, p => p.Box(White, -5, -3.5f, 10, 7, 0.7f).Line(Coral, 0.6f, "M-4-2.5 0 1 4-2.5"), 1 - i * 0.15f, i * 25 - 20));

    /// <summary>
    /// The base comes last and covers the lower edge of the case, which ends at 38 while the base
    /// runs from 35 to 41.
    /// </summary>
    public static void Radio(Sketch s) => s
        .Display(Plum).Shadow(42, 40).Both(h => h.Line(Lemon, 1.6f, "M40-22q7 10 0 20M47-28q11 16 0 32"))
        .Shape(Oakwood, "M-33 38V-8a33 34 0 0 1 66 0V38z").Shape(Umber, "M-26 10V-8a26 27 0 0 1 52 0V10z")
        .Shape(Sand, "M-23 7V-8a23 24 0 0 1 46 0V7z").Both(h => h.Line(Umber, 2.4f, "M0 7V-33M6 7Q5-14 13-28M13 7Q13-6 23-14"))
        .Box(Lemon, -12, 17, 24, 11, 5.5f).Repeat(5, i => s.Line(Umber, 0.5f, -7 + i * 3.5f, 20, -7 + i * 3.5f, 22)).Line(Coral, 1, 2, 19, 2, 26)
        .Both(h => h.Disc(Umber, 22, 23, 5.5f).Disc(Gold, 22, 23, 2.2f)).Box(Umber, -36, 35, 72, 6, 2);

    /// <summary>
    /// One sail is drawn along the x axis and repeated four times around the hub. Its six bars run
    /// from 10 to 42, the ends of the white cloth. The gold hub comes last to cover where the sails
    /// meet.
    /// </summary>
    public static void Windmill(Sketch s) => s
        .Sky(40, Azure, Ice, Cream).Cloud(-52, -32, 1.2f).Cloud(56, -14).Hills(Leaf, 32, 40).Hills(Gold, 43, -25)
        .Fir(Pine, -52, 38, 0.8f).Fir(Pine, -64, 40).Shape(Cream, "M-17 46-10-10H10L17 46z").Shape(Sand, "M6 46 4-10H10L17 46z")
        .Shape(Brick, "M-13-8Q0-34 13-8z").Box(Umber, -5, 32, 9, 14, 3).Box(Navy, -3, 14, 5, 7, 2)
        .At(0, -12, p => p.Around(0, 0, 4, sail => sail.Box(White, 10, 0, 32, 10)
            .Repeat(6, i => sail.Line(Oakwood, 0.5f, 10 + i * 6.4f, 0, 10 + i * 6.4f, 10)).Line(Umber, 1.8f, 0, 0, 43, 0)), turn: 32)
        .Disc(Gold, 0, -12, 3);

    /// <summary>
    /// Number n is drawn at the top and turned by 30 * n, so 12 comes back upright. The hands use
    /// the same angles: 55 lies just before 2, and -50 shortly after 10. The manual film clips this
    /// clock at 53, the size of its outer star.
    /// </summary>
    public static void StarClock(Sketch s) => s
        .Fill(Night).Stars().Shape(Ochre, Outlines.Star(24, 0.88f), 0, 0, 53).Disc(Gold, 0, 0, 46).Disc(Cream, 0, 0, 43)
        .Repeat(12, i => s.At(0, 0, p => p.Words(Night, $"{i + 1}", 0, -35, 7), turn: 30 * (i + 1)))
        .Disc(Gold, 0, 0, 32.5f).Disc(Cobalt, 0, 0, 31).Ring(Gold, 0.6f, 4, 5, 22).Scatter(26, -21, -21, 42, 42, p => p.Sparkle(Lemon, 0, 0, 1.5f))
        .Disc(Cream, -13, 14, 6).Disc(Cobalt, -10.5f, 12.5f, 5)
        .At(0, 0, p => p.Line(Gold, 1.6f, 0, 7, 0, -22).Shape(Gold, Outlines.Star(10, 0.6f), 0, -23, 6), turn: 55)
        .At(0, 0, p => p.Shape(Cream, "M-2 4 0-21 2 4z"), turn: -50).Disc(Gold, 0, 0, 3.5f);

    /// <summary>
    /// The planet covers the back of its ring, and the arc drawn after it brings the front of the
    /// ring forward. The tube is drawn flat and then turned by -32.
    /// </summary>
    public static void Telescope(Sketch s) => s
        .Sky(50, Night, Cobalt, Plum).Stars(40).Hills(Night, 47)
        .At(46, -41, p => p.Oval(Lemon, 0, 0, 13, 3.2f).Oval(Night, 0, 0, 9.5f, 1.8f).Disc(Peach, 0, 0, 6).Line(Lemon, 1.2f, "M-11 1Q0 4 11 1"), turn: -18)
        .Line(Oakwood, 3, "M-6 8-26 52M-6 8 14 52M-6 8V54").Line(Ochre, 1.2f, -18, 35, 6, 35)
        .At(-6, -1, p => p.Box(Ochre, -46, -2.5f, 14, 5, 1).Box(Gold, -35, -5, 24, 10, 1).Box(Gold, -14, -7, 50, 14, 1).Box(Umber, -6, -7.5f, 17, 15, 1)
            .Box(Lemon, 13, -5, 18, 2, 1).Box(Ochre, 32, -9, 9, 18, 1.5f).Oval(Ice, 41, 0, 2, 8), turn: -32)
        .Disc(Ochre, -6, 7, 4.5f);

    /// <summary>
    /// The cream disc is shifted up and to the left of the steel one, which leaves a shaded edge at
    /// the lower right. The clip repeats the steel disc's circle and keeps craters inside it.
    /// </summary>
    public static void Moon(Sketch s) => s
        .Display(Night, 44).Stars(40).Shadow(49, 26).Line(Gold, 2.4f, "M14-47A41 41 0 0 1-14 30M0 33V45M14-47-14 30").Box(Ochre, -17, 43, 34, 6, 3)
        .Disc(Steel, 0, -9, 34).Within("M-34-9a34 34 0 0 1 68 0 34 34 0 0 1-68 0", p => p.Disc(Cream, -8, -13, 35)
            .Scatter(14, -30, -38, 46, 56, c => c.Disc(Sand, 0, 0, 3.8f).Disc(Sand.Darker(0.15f), -0.6f, -0.5f, 2.8f)));

    /// <summary>
    /// The four arms leave the column at 12, 17, 22 and 27, the middles of the gold collars, as
    /// 10.5 + 1.5 is 12. They end below the planets at -20, 29, -39 and 48.
    /// </summary>
    public static void Orrery(Sketch s) => s
        .Display(Pine, 42).Shadow(47, 32).Line(Ochre, 1.5f, "M0 12H-20V-8M0 17H29V-8M0 22H-39V-8M0 27H48V-8").Line(Ochre, 3, 0, -8, 0, 38)
        .Shape(Ochre, "M-22 46Q-18 35 0 33 18 35 22 46z").Repeat(4, i => s.Box(Gold, -5, 10.5f + i * 5, 10, 3, 1))
        .Shape(Ochre, Outlines.Star(14, 0.72f), 0, -19, 19).Disc(Gold, 0, -19, 13).Disc(Sand, -20, -10, 3.5f)
        .Disc(Azure, 29, -12, 6).Oval(Leaf, 27.5f, -13, 2.6f, 3.4f).Disc(Cream, 37, -20, 1.6f).Disc(Coral, -39, -11, 5)
        .Disc(Peach, 48, -11, 6).Line(Cream, 1.4f, 39, -8, 57, -14);

    /// <summary>
    /// Drawn as if flying to the left, then turned by -40, so the tail points up to the right. The
    /// flames go from the largest to the smallest, or the outer would hide the inner.
    /// </summary>
    public static void Meteorite(Sketch s) => s
        .Sky(50, Night, Plum).Stars(40).Hills(Night, 46).House(Navy, Ink, 52, 47, 0.8f)
        .At(-12, 10, p => p.Shape(Berry, "M0-25 74-16 52-8 96 0 54 8 70 17 0 25a25 25 0 0 1 0-50")
            .Shape(Coral, "M0-22 50-13 38-6 70 0 38 7 48 14 0 22a22 22 0 0 1 0-44").Shape(Gold, "M0-19 44 0 0 19a19 19 0 0 1 0-38")
            .Shape(Stone, "M-16-5-8-15 6-16 16-7 17 6 7 16-7 15-15 7z").Disc(Night, -5, -5, 4).Disc(Night, 7, 5, 3.2f).Disc(Night, -5, 8, 2)
            .Disc(Steel, 6, -8, 1.8f), turn: -40);

    /// <summary>
    /// The flames come before the engine and hull, which hide their upper ends, and the clouds come
    /// last to cover the foot of the picture.
    /// </summary>
    public static void Rocket(Sketch s) => s
        .Sky(60, Cobalt, Azure, Ice).Stars(-15).At(4, -6, p => p
            .Shape(Coral, "M-8 24Q-10 40 0 56 10 40 8 24z").Shape(Lemon, "M-4 24Q-5 34 0 43 5 34 4 24z").Box(Stone, -8, 20, 16, 6, 1)
            .Both(h => h.Shape(Berry, "M11 2Q25 12 23 32L10 20z")).Shape(White, "M0-48Q21-24 11 22H-11Q-21-24 0-48")
            .Shape(Coral, "M0-48Q8-39 11.5-27H-11.500Q-8-39 0-48").Disc(Steel, 0, -12, 8).Disc(Navy, 0, -12, 5.6f).Line(Berry, 2.4f, 0, 8, 0, 27), turn: 24)
        .Cloud(-46, 54, 2.4f).Cloud(-6, 58, 2).Cloud(52, 40, 1.2f);

    /// <summary>
    /// The same mascot as in the avatar, at 1.45 instead of 2.15 and placed at 48, above the lower
    /// edge.
    /// </summary>
    public static void Robot(Sketch s) => s
        .Display(Lavender.Darker(0.06f), 44).Sparkle(Gold, -42, -22, 7).Sparkle(Coral, 44, -6, 5).Sparkle(Teal, 34, -36, 4).Mascot(0, 48, 1.45f);
}
