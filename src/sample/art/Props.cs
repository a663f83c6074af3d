/*
 * Adds ready-made scenery to Sketch, built only from its own drawing calls and returning the
 * sketch, so that props chain with plain shapes. Most props that stand on something are drawn
 * around a local origin at their foot and placed with At, so x and y say where they stand and
 * scale grows them upwards from there. Calls paint at once, which makes the caller's order the
 * order of depth.
 */
namespace Orvenda.Sample;

/// <summary>Things that turn up in many pictures.</summary>
internal static class Props
{
    /// <summary>
    /// The members below are called as if they were methods of Sketch itself.
    /// </summary>
    extension(Sketch s)
    {
        /// <summary>A museum's way of showing a thing: a wall, a pool of light and a floor.</summary>
        public Sketch Display(SKColor wall, float floor = 40) =>
            s.Fill(wall).Disc(wall.Lighter(0.14f), 0, -2, 52).Ground(wall.Darker(0.25f), floor);

        // A flat oval, ten times as wide as it is high. It belongs after the ground and before the
        // thing that casts it.
        public Sketch Shadow(float y, float radius) => s.Oval(Ink.Faded(0.2f), 0, y, radius, radius / 10);

        // Fills the height from -60 down to the horizon, hence horizon + 60. The count is fixed,
        // so another horizon squeezes or stretches the same pattern of stars.
        public Sketch Stars(float horizon = 60) => s.Scatter(70, -110, -60, 220, horizon + 60, p => p.Disc(Cream.Faded(0.8f), 0, 0, 0.5f));

        public Sketch Sparkle(SKColor color, float x, float y, float size) => s.Shape(color, Outlines.Star(4, 0.3f), x, y, size);

        // The puffs form a single outline because the white is translucent: separate discs would
        // show brighter patches where they overlap.
        public Sketch Cloud(float x, float y, float scale = 1) =>
            s.At(x, y, p => p.Shape(White.Faded(0.85f), "M-12 4a4 4 0 0 1 1-8 7 7 0 0 1 13-3 5.5 5.5 0 1 1 6 11z"), scale);

        /// <summary>Rolling ground whose crest lies about <paramref name="y"/>.</summary>
        public Sketch Hills(SKColor color, float y, float shift = 0) =>
            s.At(shift, y, p => p.Shape(color, "M-200 0q35 12 70 0t70 0 70 0 70 0 70 0 70 0V200H-200z"));

        // The depth is also the count, one line per unit with fractions dropped, and through
        // Scatter the seed. Changing it therefore rearranges the ripples, and a depth below 1
        // draws none.
        public Sketch Ripples(SKColor color, float y, float depth) =>
            s.Scatter((int)depth, -110, y, 220, depth, p => p.Line(color, 0.7f, -4, 0, 4, 0));

        // The foot of the trunk is at the point and the crown's top 29 units above it, so a scale
        // of 2 gives a tree 58 high. The trunk comes last to show its branch against the crown.
        public Sketch Tree(SKColor crown, float x, float y, float scale = 1) => s.At(x, y, p => p
            .Disc(crown, 0, -19, 10).Disc(crown, -6, -13, 7).Disc(crown, 6, -13, 7).Disc(crown.Lighter(0.15f), 3, -22, 5)
            .Line(Umber, 1.6f, "M0 0V-15M0-8l4-4"), scale);

        // Stands 30 units high at scale 1, with the trunk reaching 1 unit below the point.
        public Sketch Fir(SKColor color, float x, float y, float scale = 1) =>
            s.At(x, y, p => p.Shape(color, "M0-30 6-19H3L9-10H5L11-2H1V1H-1V-2H-11L-5-10H-9L-3-19H-6z"), scale);

        // The chimney goes in before the roof, which covers its lower end.
        public Sketch House(SKColor wall, SKColor roof, float x, float y, float scale = 1) => s.At(x, y, p => p
            .Box(wall, -7, -11, 14, 11).Box(roof, 3, -19, 2.2f, 6).Shape(roof, "M-9-10.5 0-19 9-10.500z")
            .Box(Gold, -4.5f, -8, 3.2f, 4, 0.5f).Box(roof, 1.2f, -7, 3.4f, 7), scale);

        /// <summary>Distant houses standing on a level.</summary>
        public Sketch Skyline(SKColor color, float y) =>
            s.Repeat(20, i => s.Box(color, -110 + i * 11, y - 9 - i * 7 % 17, 10, 9 + i * 7 % 17));

        // The point is amidships, halfway up the hull, which spans 3 units above and below it; the
        // mast rises to 32 above.
        public Sketch Sailboat(SKColor hull, SKColor sail, float x, float y, float scale = 1) => s.At(x, y, p => p
            .Shape(sail, "M-1-5V-30Q-12-18-14-5z").Shape(sail.Darker(0.1f), "M1-5V-25Q9-16 12-5z")
            .Shape(hull, "M-15-3H16L10 3H-11z").Line(hull, 0.8f, 0, -3, 0, -32).Shape(Coral, "M0-32l6 2-6 2z"), scale);

        // Spokes get the width squared over 10, so they are thinner than the rim for widths below
        // 10: a rim of 3 has spokes of 0.9. The hub is painted last to cover the place where they
        // meet.
        public Sketch Wheel(SKColor color, float width, float x, float y, float radius, int spokes) => s
            .Around(x, y, spokes, p => p.Line(color, width * width / 10, 0, 0, radius, 0)).Ring(color, width, x, y, radius)
            .Disc(color, x, y, width);

        /// <summary>The mascot, standing on a point; <paramref name="stride"/> from -1 to 1 lifts one leg or the other.</summary>
        public Sketch Mascot(float x, float y, float scale = 1, float stride = 0) => s.At(x, y, p => p
            .Shadow(0, 16).Box(Cobalt, -9, -16 - Math.Max(0, 4 * stride), 7, 16, 3.5f).Box(Cobalt, 2, -16 + Math.Min(0, 4 * stride), 7, 16, 3.5f)
            .Both(h => h.Line(Cobalt, 5, 15, -28, 20, -19)).Line(Cobalt, 2, 0, -50, 0, -58).Disc(Gold, 0, -60, 3.6f)
            .Box(Indigo, -17, -52, 34, 42, 16).Box(White, -12, -43, 24, 13, 6.5f).Both(h => h.Disc(Ink, 5, -36.5f, 2.2f)), scale);
    }
}
