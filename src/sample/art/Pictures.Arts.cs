/*
 * Paints works of art and craft, one method for each picture, in the form of the Painter delegate.
 * The coordinates start at the centre with y growing downwards, and the gallery cover clips its
 * pictures to 160 by 120, so a background has to fill that much. Later calls cover earlier ones,
 * which makes the order of a chain part of the picture. Repeated parts get their place, colour and
 * turn from the index, which starts at 0.
 */
namespace Orvenda.Sample;

internal static partial class Pictures
{
    /// <summary>
    /// The sun's reflection starts as wide as the sun, from -3 to 30, and narrows to 9 to 18 in the
    /// seventh line. The i % 2 * 4 makes its left edge ragged.
    /// </summary>
    public static void RiverAtDawn(Sketch s) => s
        .Sky(10, Plum, Rose, Lemon).Disc(White.Faded(0.3f), 14, 0, 26).Disc(Cream, 14, 0, 17).Hills(Plum.Lighter(0.2f), 5, 40)
        .Fir(Night, 62, 13, 0.8f).Fir(Night, 73, 13).Fir(Night, -70, 13, 0.6f).Ground(Plum.Mix(Azure, 0.35f), 12).Ripples(Rose.Faded(0.6f), 15, 45)
        .Repeat(7, i => s.Line(Lemon, 1.8f, 14 - 17 + i * 2 + i % 2 * 4, 16 + i * 5.5f, 14 + 16 - i * 2, 16 + i * 5.5f))
        .Sailboat(Night, Cream, -26, 30, 1.3f).Line(Night, 0.8f, "M-20-38q3-3 5 1 2-4 5-1M-4-30q2-2 4 1 2-3 4-1");

    /// <summary>
    /// The nine pearls are turned from -96 to 96 degrees about the head. The cosine lifts the
    /// middle one to 28 from that centre and leaves the outer ones at about 23, so they follow the
    /// long shape of the hair.
    /// </summary>
    public static void Portrait(Sketch s) => s
        .Display(Pine, 70).Shape(Navy, "M-42 60Q-40 24-10 20H10Q40 24 42 60z").Shape(Cream, "M-14 21 0 46 14 21z")
        .Shape(Coral, "M0-46Q27-44 27-10 26 16 0 26-26 16-27-10-27-44 0-46").Oval(Peach, 0, -9, 17, 22)
        .Both(h => h.Shape(Umber, "M0-32Q18-31 18-10 6-16 0-29z").Oval(Night, 7, -9, 1.6f, 2).Line(Umber, 0.8f, "M4-14q3-2 7 0")
            .Disc(Rose, 10, -1, 3.4f).Shape(Berry, "M0 23Q12 22 17 36 4 36 0 23"))
        .Line(Clay, 0.8f, "M0-7-2-1H1").Shape(Berry, "M-5 4Q0 6 5 4 0 11-5 4").Disc(Coral, 0, 24, 4)
        .Repeat(9, i => s.At(0, -12, p => p.Disc(Cream, 0, -23 - 5 * MathF.Cos((i - 4) * 0.4f), 1.3f), turn: (i - 4) * 24));

    /// <summary>
    /// Pears 0 and 1 lean outwards at -23 and 23; pear 2 stands upright between them, 5 lower, and
    /// comes last to be in front. The colours are an array of three, so the count cannot grow
    /// alone.
    /// </summary>
    public static void Pears(Sketch s) => s
        .Display(Navy, 22).Ground(Oakwood, 22).Shape(Cream, "M-46 22H30L44 60H-34z").Line(Brick, 1.2f, "M-40 23-28 60M24 23 37 60")
        .Oval(Azure, 0, 31, 45, 10).Oval(White, 0, 29, 41, 8).Repeat(3, i => s.At(i == 2 ? 0 : i * 46 - 23, i == 2 ? 18 : 13, p => p
            .Line(Umber, 1.4f, "M0-26q0-6 3-9").Shape(Leaf, "M1-30q8-8 14-2-7 6-14 2")
            .Shape(new[] { Leaf, Coral, Gold }[i], "M0-28Q7-28 8-17 9-11 13-5 20 14 0 15-20 14-13-5-9-11-8-17-7-28 0-28")
            .Oval(White.Faded(0.3f), -7, 1, 2.6f, 5), turn: i == 2 ? 0 : i * 28 - 14));

    /// <summary>
    /// The snow on the roof and the light from the door are drawn apart from the house, so they
    /// must be moved and resized with it.
    /// </summary>
    public static void WinterNight(Sketch s) => s
        .Sky(30, Night, Cobalt).Disc(Cream, 34, -36, 9).Hills(Ice.Mix(Cobalt, 0.45f), 14, 30).Fir(Night, -44, 26, 1.5f).Fir(Night, -62, 28)
        .Fir(Night, 46, 27, 1.2f).Hills(Lavender, 30, -40).Line(Steel.Faded(0.6f), 2.5f, "M9-8q-5-7 1-12t0-13")
        .House(Umber, Night, 0, 36, 2.3f).Line(White, 3.4f, "M-21 12 0-8 21 12").Shape(Gold.Faded(0.35f), "M-10 36H-3L0 54H-24z")
        .Scatter(90, -80, -60, 160, 120, p => p.Disc(White, 0, 0, 0.6f));

    public static void Fair(Sketch s)
    {
        SKColor[] colors = [Coral, Gold, Navy, Cream, Teal, Berry];
        string[] tiles = ["M-15-15H15L-15 15z", "M-11 0a11 11 0 0 1 22 0 11 11 0 0 1-22 0", "M-15 15V-15a30 30 0 0 1 30 30z", "M-15 15 0-15 15 15z"];
        // The fixed seed gives the same quilt at each painting, and a change in the order or
        // number of draws changes the tiles that follow.
        var random = new Random(12);
        s.Repeat(24, i =>
        {
            // Shuffling and taking the first two gives a tile two different colours, which two
            // separate draws would not ensure.
            random.Shuffle(colors);
            // Six columns and four rows, 30 apart, cover 180 by 120. The boxes are 30.2 wide, so
            // neighbours overlap and no thin gaps show.
            s.At(i % 6 * 30 - 75, i / 6 * 30 - 45, p => p.Box(colors[0], -15.1f, -15.1f, 30.2f, 30.2f).Shape(colors[1], tiles[random.Next(4)]),
                turn: random.Next(4) * 90);
        });
    }

    /// <summary>
    /// The legs come before the body, which hides their upper ends, and the wing comes after it.
    /// </summary>
    public static void Bird(Sketch s) => s
        .Display(Ice, 70).Line(Umber, 3, "M-80 40Q-10 24 56 32M30 30 46 16").Line(Umber, 1.2f, "M-4 20v10M4 20v10")
        .Shape(Night, "M12 6 50-8 52 2 18 16z").Disc(Night, -14, -18, 13).Oval(Steel, 2, 0, 23, 20).Oval(Coral, -7, 3, 17, 18)
        .Shape(Night, "M0-12Q24-12 30 10 4 14 0-12").Line(White, 1.6f, "M9-1 19 4").Shape(Gold, "M-26-22-36-17-25-14z").Disc(White, -18, -21, 1.8f)
        .Scatter(9, 38, 16, 20, 24, p => p.Disc(Berry, 0, 0, 2.6f)).Scatter(6, -60, 32, 16, 14, p => p.Disc(Berry, 0, 0, 2.6f));

    /// <summary>
    /// The map's rectangle clips the river and roads and is then drawn again as the border. In a
    /// row the houses stand at -50, -28, -8 and 14, as the integer division moves the last two by
    /// 2.
    /// </summary>
    public static void OldMap(Sketch s) => s
        .Fill(Umber).Shape(Cream, "M-70-50-20-52 30-49 70-52 68 0 71 51 10 49-30 52-70 50-68 4z")
        .Within("M-64-45H64V45H-64z", p => p.Fill(Sand.Lighter(0.4f)).Line(Azure.Lighter(0.3f), 13, "M-70 20Q-36 4-8 24T70 18")
            .Line(Clay, 1.2f, "M-4 45V-45M-64-12H30L64-2M-34-45V8").Box(Oakwood, -8, 16, 8, 20).Disc(Coral, -4, -12, 4)
            .Repeat(8, i => p.House(Cream, Brick, -50 + i % 4 * 22 + i % 4 / 2 * -2, -17 + i / 4 * 21, 0.65f))
            .Repeat(4, i => p.Fir(Teal, 16 + i * 12, 44, 0.35f)).Sailboat(Umber, White, -40, 16, 0.35f))
        .Line(Umber, 0.8f, "M-64-45H64V45H-64z").Ring(Umber, 0.6f, 43, -27, 10).Shape(Brick, Outlines.Star(4, 0.25f), 43, -27, 15)
        .Words(Umber, "1742", -44, 40, 8);

    /// <summary>
    /// The clip gives the four straight stripes the shape of the sail. The water at 35 comes after
    /// the hull, so the boat sits in it.
    /// </summary>
    public static void Boat(Sketch s) => s
        .Sky(30, Ice, Cream).Cloud(-56, -34).Cloud(58, -20, 0.8f).Hills(Mint, 18).Ground(Teal, 26).Line(Umber, 2, 0, -50, 0, 20)
        .Within("M-25-42H25Q34-18 25 4 0-3-25 4-18-18-25-42", p => p.Fill(White).Repeat(4, i => p.Box(Brick, -26 + i * 16, -44, 8, 50)))
        .Line(Umber, 1.8f, -28, -42, 28, -42)
        .Both(h => h.Shape(Oakwood, "M-1 16Q32 17 43 2 46-8 42-13 54-14 53-2 50 34-1 35z").Line(Umber, 0.7f, "M0 25Q36 25 48 6"))
        .Repeat(5, i => s.Disc(i % 2 == 0 ? Gold : Navy, -26 + i * 13, 18, 5).Disc(Cream, -26 + i * 13, 18, 1.4f))
        .Hills(Teal.Darker(0.2f), 35, 20).Ripples(Mint, 42, 18);

    /// <summary>
    /// The handle comes first, so the body hides its ends. Bands, cracks and shade run past the
    /// outline and are cut by the clip.
    /// </summary>
    public static void Jug(Sketch s) => s
        .Display(Navy).Shadow(46, 28).Line(Clay.Darker(0.15f), 5, "M10-32Q40-38 27-4")
        .Within("M-15-44H15Q6-28 14-20 34-6 30 14 27 34 14 46H-14Q-27 34-30 14-34-6-14-20-6-28-15-44", p => p
            .Fill(Clay).Box(Umber, -40, -1, 80, 15).Line(Cream, 1.4f, "M-36 10l6-7 6 7 6-7 6 7 6-7 6 7 6-7 6 7 6-7 6 7 6-7M-40-6H40M-40 19H40M-20-28H20")
            .Line(Umber.Faded(0.6f), 0.5f, "M-12-20-7-12-10-6M-4 19 1 27-3 34 4 46M1 27 14 29 22 22").Oval(Ink.Faded(0.12f), 36, 6, 20, 60))
        .Box(Clay.Lighter(0.15f), -17, -46, 34, 4, 2);

    /// <summary>
    /// The cloth rows are 4.5 apart but 4.6 high, so no thread shows between them. The gold stars
    /// at 13.2 lie on the third row, the navy one, from 11 to 15.6.
    /// </summary>
    public static void Loom(Sketch s) => s
        .Display(Mint, 44).Shadow(47, 46).Repeat(21, i => s.Line(White, 0.8f, -30 + i * 3, -38, -30 + i * 3, 4))
        .Repeat(7, i => s.Box(new[] { Brick, Cream, Navy, Cream }[i % 4], -31, 2 + i * 4.5f, 62, 4.6f)).Repeat(8, i => s.Sparkle(Gold, -26 + i * 7.4f, 13.2f, 2.4f))
        .Both(h => h.Line(Oakwood, 5, "M38-46V44M30 45H46")).Line(Umber, 5, "M-44-38H44M-44 34H44").Line(Oakwood, 2.6f, -40, -20, 40, -20)
        .At(6, -6, p => p.Shape(Umber, "M-20 0Q0-8 20 0 0 8-20 0").Box(Coral, -7, -1.8f, 14, 3.6f, 1.5f), turn: -8);

    public static void Embroidery(Sketch s)
    {
        // A quarter of the star, from its middle outwards: red, black and gold stitches.
        string[] stitches = ["g.rrr..k.", ".r.rrr..k", "r.r.rrr..", "rr.k..rr.", "rrr.g....", ".rr..k...", "..rr..k..", "k..r...g.", ".k......."];
        // Nine strings of nine make 81 stitches, with i / 9 as the row and i % 9 as the column,
        // and Around turns the quarter four times. A turn lays the first row on the first column
        // of the next quarter, so the two must read alike, as "g.rrr..k." does now.
        s.Fill(Brick).Box(Cream, -62, -60, 124, 120).Both(h => h.Repeat(15, i => h.Sparkle(i % 2 == 0 ? Cream : Gold, 71, -56 + i * 8, 4)))
            .Around(0, 0, 4, p => p.Repeat(81, i =>
            {
                // A dot leaves the cloth bare; a letter other than r and k becomes gold.
                if (stitches[i / 9][i % 9] is not '.' and var thread)
                {
                    var color = thread switch { 'r' => Berry, 'k' => Night, _ => Gold };
                    p.At(i % 9 * 6, i / 9 * 6, cross => cross.Line(color, 2.3f, "M-1.8-1.8 1.8 1.800M1.8-1.8-1.8 1.8"));
                }
            }));
    }
}
