/*
 * Paints two films as functions of the time in seconds, keeping nothing from one frame to the
 * next. A movement is a share from Ease or a sine of the time, put into a position, a size or a
 * colour. The manual lays its second scene over its first.
 */
namespace Orvenda.Sample;

/// <summary>The town's videos. They have no words, so one serves all languages.</summary>
internal static class Films
{
    /// <summary>A boat sails from dawn into the night.</summary>
    public static Film River { get; } = new("river", 640, 360, Seconds: 8, (s, time) =>
    {
        var day = time / 8;
        var dark = Ease(0.65f, 0.95f, day);
        // Is 1 at dawn, 0 from 0.3 to 0.5 of the day and 1 again from 0.75. The rise starts after
        // the fall has ended, so the sum stays within 0 and 1.
        var glow = 1 - Ease(0, 0.3f, day) + Ease(0.5f, 0.75f, day);
        // Nearer things shift further, hills by 20 and 50 and houses by 70. The sixth house ends
        // at 115, still past the right edge at 107, so no gap opens.
        s.Sky(14, Azure.Mix(Plum, glow).Mix(Night, dark), Cream.Mix(Peach, glow).Mix(Cobalt, dark))
            .Scatter(60, -107, -60, 214, 60, p => p.Disc(Cream.Faded(dark), 0, 0, 0.6f))
            .Disc(Lemon, -80 + 190 * day, 12 - 52 * MathF.Sin(day * 3.9f), 11)
            .Hills(Mint.Mix(Navy, dark), 0, -20 * day).Hills(Leaf.Mix(Night, dark), 9, 30 - 50 * day)
            .Repeat(6, i => s.House(Cream.Mix(Navy, dark), Brick.Mix(Ink, dark), i * 53 - 80 - 70 * day, 19, 0.8f)
                .Fir(Pine.Mix(Ink, dark), i * 53 - 60 - 70 * day, 19, 0.7f))
            .Ground(Azure.Mix(Navy, dark), 18).At(-20 * day, 0, p => p.Ripples(Ice.Faded(0.6f), 22, 38))
            .At(-60 + 120 * day, 40 + MathF.Sin(time * 3), p => p.Sailboat(Umber, White, 0, 0, 1.3f), turn: 3 * MathF.Sin(time * 2));
    });

    /// <summary>How to use the guide: scan a poster, then follow the mascot.</summary>
    public static Film Manual { get; } = new("manual", 480, 640, Seconds: 8, (s, time) =>
    {
        Scanning(s, time);
        // The frame is 120 wide, so the second scene waits just outside it. Its own clock reads
        // -0.4 when it starts to slide in.
        s.At(120 * (1 - Ease(3.6f, 4.1f, time)), 0, p => p.Within("M-60-80H60V80H-60z", q => Following(q, time - 4)));
    });

    private static void Scanning(Sketch s, float time)
    {
        var found = Ease(2.4f, 2.7f, time);
        // Swings between -38 and 14, around the middle of the brackets at -12.
        var sweep = -12 + 26 * MathF.Sin(time * 5);
        s.Fill(Sand).Ground(Oakwood, 52).Box(Cream, -24, -44, 48, 64, 1)
            .At(0, -25, p => p.Within("M-80-60H80V60H-80z", Covers.MuseumAtDusk), 0.26f)
            .Scatter(40, -19, -5, 38, 20, p => p.Sparkle(Cobalt, 0, 0, 1.8f))
            .At(0, 140 * (1 - Ease(0.2f, 1.2f, time)), p => p
                .Line(Ink, 4, "M-28-68H28q9 0 9 9V47q0 9-9 9H-28q-9 0-9-9V-59q0-9 9-9").Line(Ink, 3, -6, -62, 6, -62)
                .Both(h => h.Line(Indigo.Mix(Leaf, found), 2.2f, "M18-49H29V-38M18 25H29V14"))
                .Line(Indigo.Faded(1 - found), 1.4f, -27, sweep, 27, sweep)
                .At(0, 39, tick => tick.Disc(Leaf, 0, 0, 10).Glyph(White, Icon.Tick, 0, 0, 15), found));
    }

    private static void Following(Sketch s, float time) => s
        .Fill(Paper).Shape(Oakwood.Lighter(0.25f), "M-22 0H22L60 50V80H-60V50z").Box(Brick.Lighter(0.15f), -22, -42, 44, 42)
        .Both(h => h.Shape(Brick, "M22-42 60-80V50L22 0z").Shape(Gold, "M33-36 50-46V10L33-2z").Shape(Navy, "M35-34 48-42V6L35-3z"))
        .At(0, -24, p => p.Disc(Gold, 0, 0, 55).Within("M-53 0a53 53 0 0 1 106 0 53 53 0 0 1-106 0", Pictures.StarClock), 0.2f + 0.025f * time)
        .Repeat(5, i =>
        {
            // The 4 keeps the remainder from going negative. When it wraps to 0, arrow i + 1 takes
            // over the place that arrow i has reached, so the flow shows no jump.
            var near = (i + (time + 4) * 1.5f % 1) / 5;
            s.At(0, 34 + 52 * near, p => p.Line(White.Faded(near * 5), 2.6f, "M-10 5 0 0 10 5"), 0.7f + near);
        })
        .Mascot(0, 30 - MathF.Abs(MathF.Sin(time * 8)), 0.55f, stride: MathF.Sin(time * 8));

    /// <summary>Goes smoothly from 0 to 1 as <paramref name="value"/> goes from one limit to the other.</summary>
    private static float Ease(float from, float to, float value)
    {
        var share = Math.Clamp((value - from) / (to - from), 0, 1);
        // Starts and ends gently: a share of 0.25 gives about 0.16, and 0.5 gives 0.5.
        return share * share * (3 - 2 * share);
    }
}
