/*
 * Paints animals, plants and a fossil, one chained expression per picture on the Sketch passed in.
 * Later calls cover earlier ones, so the order runs from the backdrop through the ground to the
 * subject and its fine details, and moving a call changes what hides what. The methods keep no
 * state and do not call one another. Random details come from Scatter, which seeds itself with its
 * count, so a picture comes out the same on repeated runs.
 */
namespace Orvenda.Sample;

/// <summary>An illustration for each exhibit. The subject keeps to the middle square, which is all that a thumbnail shows.</summary>
internal static partial class Pictures
{
    /// <summary>
    /// The two loose Umber legs go in before the Oakwood body, which covers their tops and so puts
    /// them on the far side. The 16 hairs start between x -2 and 36 and y -18 and 14, which keeps
    /// them on the body; another count would also reseed them and move them all.
    /// </summary>
    public static void Mammoth(Sketch s) => s
        .Sky(30, Azure, Ice, Cream).Disc(Cream, 52, -36, 11).Shape(Ice.Darker(0.1f), "M-90 34-58-8-36 18-10-4 30 30 60 2 95 34z")
        .Ground(Paper, 32).Shadow(42, 44).Fir(Pine, 66, 36).Fir(Pine, -68, 35, 0.7f)
        .Box(Umber, -6, 10, 12, 31, 3).Box(Umber, 22, 10, 12, 31, 3).Line(Umber, 2.5f, "M43-2q8 8 5 20")
        .Shape(Oakwood, "M-18-26Q0-40 18-26 44-20 45 4L44 42H32L29 23 25 27 21 22 16 27 11 22 6 27 1 22-3 26-5 42H-18L-22 10z")
        .Oval(Oakwood, -25, -16, 15, 19).Line(Oakwood, 8, "M-34-12Q-41 6-37 20T-25 30")
        .Shape(Umber, "M-19-22q12-3 10 10-2 10-10 7z").Shape(Umber, "M-36-29q8-13 20-2l-5-1-2 5-4-5-4 5z").Disc(Ink, -30, -16, 1.6f)
        .Shape(White, "M-29-4Q-33 12-47 9-57 5-52-10-63 4-52 13-32 22-24-1z")
        .Scatter(16, -2, -18, 38, 32, p => p.Line(Umber.Faded(0.5f), 0.8f, "M0 0q1 3 0 5"));

    /// <summary>
    /// The Cream plates follow the curve of the back through a parabola with its peak at i = 2: y
    /// is -11 there and -7.8 at i = 6. They precede the Steel body so that it hides their lower
    /// edges. The weeds cycle through the scales 0.7, 0.95 and 1.2.
    /// </summary>
    public static void Sturgeon(Sketch s) => s
        .Sky(60, Teal, Navy).Shape(White.Faded(0.07f), "M-30-60H-8L-40 60H-76zM14-60H26L8 60H-14z").Hills(Pine, 50)
        .Repeat(7, i => s.At(-70 + i * 23, 60, p => p.Line(Leaf, 2, "M0 0q-5-7 0-14t0-14"), 0.7f + i % 3 * 0.25f))
        .Shape(Steel.Darker(0.25f), "M22-7 32-17 34-3zM-22 8-10 22-8 8zM18 8 28 16 29 4zM38-3 60-22Q54-6 50 1L55 12 38 4z")
        .Repeat(7, i => s.At(-26 + i * 7, -11 + (i - 2) * (i - 2) * 0.2f, p => p.Shape(Cream, "M-3 1 2-4 3 1z")))
        .Shape(Steel, "M-60-3Q-46-2-36-8-8-17 42-2V3Q-4 18-38 7-54 4-60-3z").Shape(Cream, "M-52 2Q-4 11 42 2V3Q-4 18-38 7z")
        .Repeat(9, i => s.Sparkle(Cream, -22 + i * 7, -1, 2.6f - i * 0.12f)).Disc(Ink, -39, -2, 1.5f)
        .Line(Stone, 0.8f, "M-31-6q4 6 0 12").Line(Cream, 0.7f, "M-51 3v6M-47 4v6")
        .Scatter(7, -56, -44, 16, 32, p => p.Ring(Ice, 0.6f, 0, 0, 1.8f));

    /// <summary>
    /// Builds the shell as a spiral of 74 overlapping ribs, from the centre outwards, so that each
    /// new rib partly covers the one before.
    /// </summary>
    public static void Ammonite(Sketch s) => s
        .Display(Navy, 44).Shadow(46, 34).Repeat(74, i =>
        {
            // Exponential growth gives a spiral that keeps its shape as it widens: reach runs from
            // 1.35 at i = 0 to about 32 at i = 73. A full turn takes 360 / 14, or about 26 steps,
            // and roughly triples it.
            var reach = 1.35f * MathF.Exp(i * 0.0435f);
            // The turn swings a rib drawn at (reach, 0) around the centre (-4, -6). The lighter
            // oval is smaller by 0.03 of reach, so an Umber rim remains that thickens with the
            // rib, to about 1 unit at the last.
            s.At(-4, -6, p => p.Oval(Umber, reach, 0, reach * 0.46f, reach * 0.24f)
                .Oval(i % 2 == 0 ? Sand : Ochre.Lighter(0.25f), reach, 0, reach * 0.43f, reach * 0.21f), turn: i * 14 + 118);
        });

    /// <summary>
    /// One side has four fronds, turned by 28, -2, -32 and -62 degrees and shrinking from 1 to
    /// 0.79; Both mirrors them. The pot comes last because it has to hide the foot of the trunk at
    /// y 36.
    /// </summary>
    public static void Palm(Sketch s) => s
        .Display(Mint, 46).Line(White.Faded(0.7f), 1, "M-52 46V-4a52 52 0 0 1 104 0V46M-26 46V-49M26 46V-49M-52-4H52M-52 22H52")
        .Line(Oakwood, 6, "M0 36Q-4 8 2-18").Repeat(7, i => s.Line(Umber, 0.7f, -3.5f, 28 - i * 6, 1, 29 - i * 6))
        .At(2, -18, p => p.Both(h => h.Repeat(4, i =>
            h.At(0, 0, f => f.Shape(i % 2 == 0 ? Pine : Teal, "M0 0Q18-18 40 2L32-1 31 3 25-2 23 2 17-3 14 1z"), 1 - i * 0.07f, 28 - i * 30))))
        .Disc(Umber, -1, -15, 3).Disc(Umber, 5, -14, 3).Shape(Clay, "M-13 34H13L10 52H-10z").Box(Brick, -15, 32, 30, 5, 1.5f);

    /// <summary>
    /// Only the right wings and feeler are spelled out, with x above 0, and Both mirrors them. The
    /// body follows to cover the gap along the middle. The spots bend inwards with the square of i:
    /// x is 47.5, 46.6, 43.9 and 39.4.
    /// </summary>
    public static void Butterfly(Sketch s) => s
        .Display(Peach, 70).Both(h => h
            .Shape(Night, "M2-4Q18-44 50-38 56-14 36 2 48 16 34 34 12 42 2 8z")
            .Shape(Indigo, "M3-3Q18-36 42-32 46-14 29-1z").Shape(Azure, "M3-3Q15-25 30-24 32-11 22-2z")
            .Shape(Indigo, "M3 2H28Q40 15 29 29 13 33 3 2z").Shape(Azure, "M3 2H18Q27 11 21 20 11 20 3 2z")
            .Repeat(4, i => h.Disc(Cream, 47.5f - i * i * 0.9f, -30 + i * 7.5f, 1.4f)).Disc(Cream, 38, 19, 1.3f)
            .Line(Night, 1, "M1-15Q4-28 11-32").Disc(Night, 11, -32, 1.5f))
        .Oval(Night, 0, 5, 3.2f, 18).Disc(Night, 0, -14, 3.8f);

    /// <summary>
    /// The petals go from the outermost, at 80 degrees and darkest, to the upright one at 0 degrees
    /// and lightest. Both then paints the mirrored five over the first, so the upright petal is
    /// painted again at the very end and stays in front of both sides.
    /// </summary>
    public static void WaterLily(Sketch s) => s
        .Sky(60, Pine, Teal).Ripples(Mint.Faded(0.4f), -56, 112).Oval(Leaf.Darker(0.2f), -54, -28, 26, 8).Oval(Leaf, 58, -16, 22, 7)
        .Oval(Berry, 0, 25, 54, 19).Oval(Leaf, 0, 20, 54, 19).Oval(Leaf.Lighter(0.2f), 0, 21, 49, 15)
        .At(0, 20, p => p.Both(h => h.Repeat(5, i => h.At(0, 0,
            petal => petal.Shape(Rose.Lighter(i * 0.2f), "M0 0Q-15-22 0-44 15-22 0 0"), 0.85f + i * 0.06f, 80 - i * 20))))
        .Oval(Gold, 0, 13, 8, 6).Shape(Rose, "M-16 8Q-2 8 0 22 2 8 16 8 14 24 0 24T-16 8");

    /// <summary>
    /// Lines have round caps, so the 18 wide trunk that ends at y 30 reaches down to 39; the pot,
    /// painted later, hides that.
    /// </summary>
    public static void Cactus(Sketch s) => s
        .Display(Gold, 44).Shadow(52, 26).Line(Teal, 11, "M-4 8H-16Q-24 8-24 0V-16M4-2H15Q23-2 23-10V-24").Line(Teal, 18, 0, 30, 0, -32)
        .Line(Pine.Faded(0.5f), 0.9f, "M-4 28V-33M4 28V-33M-24-17V0M23-25V-9")
        .Scatter(15, -6, -34, 12, 58, p => p.Line(Cream, 0.5f, "M-1.5-1.5 0 0 1.5-1.5"))
        .Around(3, -42, 7, p => p.Oval(Berry, 4, 0, 3.4f, 2)).Disc(Lemon, 3, -42, 2)
        .Shape(Clay, "M-18 30H18L14 52H-14z").Box(Brick, -21, 27, 42, 7, 2).Line(Cream, 1.2f, "M-12 45l4-5 4 5 4-5 4 5 4-5 4 5");

    /// <summary>
    /// The crown has two layers with the trunk and branches between them: Pine discs behind, Teal
    /// and Leaf discs in front. Painting all the discs on one side of the branches would lose that
    /// depth.
    /// </summary>
    public static void Oak(Sketch s) => s
        .Sky(40, Ice, Cream).Cloud(-58, -42).Cloud(62, -28, 0.8f).Hills(Mint, 30).Ground(Leaf, 42).Shadow(46, 42)
        .Disc(Pine, -30, -6, 19).Disc(Pine, 30, -6, 19).Disc(Pine, 0, -22, 29)
        .Shape(Umber, "M-15 46Q-6 38-7 16L-27-4-24-7-4 7-2-16H3L5 6 24-9 27-5 8 16Q7 38 16 46z")
        .Disc(Teal, -25, -22, 16).Disc(Teal, 26, -22, 16).Disc(Leaf, 0, -33, 19).Disc(Leaf, -39, -6, 10).Disc(Leaf, 38, -8, 11)
        .Scatter(22, -34, -36, 68, 28, p => p.Oval(Lemon.Faded(0.6f), 0, 0, 1.6f, 1))
        .Line(Oakwood, 1.8f, "M28 38H48M28 42H48M30 42v5M46 42v5");

    /// <summary>
    /// The sky's gradient ends at y 0, and the hills and water cover what lies below. The last
    /// argument of Ripples is both the depth and the number of lines, here 54 down to y 60.
    /// </summary>
    public static void Swan(Sketch s) => s
        .Sky(0, Rose, Cream).Disc(White.Faded(0.7f), 44, -26, 12).Hills(Teal, -6).Ground(Azure, 2).Ripples(Ice, 6, 54)
        .Oval(Navy.Faded(0.25f), 4, 32, 40, 6).Line(White, 7.5f, "M-20 21Q-30 12-19-6T-22-29Q-29-29-30-23")
        .Shape(White, "M-27 16Q-8 8 12 10 32 12 43 0 44 31 12 32H-12Q-26 30-27 16z")
        .Shape(Lavender, "M-10 19Q-4-4 32-6L27 1 34 1 27 8 31 10Q18 30-10 19z")
        .Shape(Coral, "M-34-23-39-13-28-20z").Line(Ink, 1.6f, "M-33-23l4 2.5").Disc(Ink, -28.5f, -26, 1)
        .Repeat(5, i => s.At(-72 + i * 5, 62, p => p.Line(Pine, 0.9f, 0, 0, 0, -44).Line(Umber, 2.6f, 0, -34, 0, -41), 1 - i % 3 * 0.16f, i * 2));
}
