/*
 * Paints the venue covers as chains of calls on one Sketch, where a later call covers an earlier
 * one, so a scene runs from the sky to what stands in front. The origin is the centre, x grows to
 * the right and y downwards, and a view is about 160 wide and 120 high. The methods fit the
 * Painter delegate and keep no state, so a view can also be shown inside another picture.
 */
namespace Orvenda.Sample;

/// <summary>
/// Views of the venues. What matters lies in the middle half of the height, which is all that a card shows, and what is
/// whole, like a cloud or the sun, keeps within the middle 40%, which is all that the wider card of a wider window shows.
/// </summary>
internal static class Covers
{
    /// <summary>
    /// The six columns start at -31 and the last ends at 31, flush with the wall behind them, so
    /// the step of 11.5 must change with the wall or the count. The manual film shows this view on
    /// its poster.
    /// </summary>
    public static void MuseumAtDusk(Sketch s) => s
        .Sky(30, Cobalt.Darker(0.3f), Plum, Peach).Stars(-18).Disc(Lemon, 48, -18, 11).Skyline(Plum, 30).Ground(Night, 30)
        .Line(Gold, 0.7f, 0, -27, 0, -31).Disc(Gold, 0, -31, 1).Disc(Teal, 0, -10, 18).Line(Mint.Faded(0.5f), 0.5f, "M0-28Q-9-22-9-10M0-28Q9-22 9-10")
        .Both(h => h.Box(Sand, 26, 0, 24, 30).Box(Cream, 26, -1.5f, 25.5f, 2.5f).Box(Sand.Darker(0.15f), 26, 25, 24, 5)
            .Repeat(2, i => h.Box(Gold.Lighter(0.2f), 35 + i * 7, 6, 4, 13, 2)).Tree(Pine, 63, 31, 0.85f))
        .Box(Umber, -31, -1, 62, 29).Box(Gold, -3, 12, 6, 20, 3)
        .Repeat(6, i => s.Box(Cream, -31 + i * 11.5f, 0, 4.5f, 27).Box(Cream, -31.7f + i * 11.5f, 0, 5.9f, 2.4f))
        .Shape(Cream, "M-35 0.500V-2L0-17 35-2V0.500z").Shape(Sand, "M-23-3.5 0-13.5 23-3.500z").Disc(Gold, 0, -7.5f, 2.4f)
        .Box(Cream, -34, 26, 68, 2.5f).Box(Sand, -38, 28.5f, 76, 2.5f).Shape(Gold.Faded(0.14f), "M-8 31H8L26 60H-26z")
        .Both(h => h.Line(Ink, 0.8f, 30, 44, 30, 31).Disc(Gold.Faded(0.25f), 30, 30, 3.6f).Disc(Lemon, 30, 30, 1.6f));

    /// <summary>
    /// The index picks the place (-52, 0 or 52), the picture and the size, so a fourth pass would
    /// need a fourth Painter. Floorboards are 12 apart at the wall and 22 at the front, which gives
    /// the depth.
    /// </summary>
    public static void Gallery(Sketch s) => s
        .Fill(Brick).Box(Cream, -80, -60, 160, 18).Box(Sand, -80, -43, 160, 2).Ground(Oakwood.Lighter(0.25f), 28).Box(Cream, -80, 25, 160, 3)
        .Repeat(15, i => s.Line(Oakwood, 0.4f, i * 12 - 84, 28, i * 22 - 154, 60))
        .Repeat(3, i => s.At(i * 52 - 52, -8, p => p.Shape(Lemon.Faded(0.13f), "M-10-105H10L105 80H-105z").Box(Gold, -88, -68, 176, 136, 2)
            .Within("M-80-60H80V60H-80z", new Painter[] { Pictures.Portrait, Pictures.RiverAtDawn, Pictures.Pears }[i]), i == 1 ? 0.32f : 0.2f))
        .Box(Pine, -58, 31, 34, 5, 2).Line(Umber, 1.6f, "M-54 36v6M-28 36v6").Mascot(30, 42, 0.5f);

    /// <summary>
    /// Walls alternate by two and roofs by three, so the pairs of colours repeat after six houses;
    /// the bases stand at 33, 35 and 37. The larger, nearer row comes last to stand before the
    /// tower.
    /// </summary>
    public static void Rooftops(Sketch s) => s
        .Sky(0, Azure, Ice, Cream).Disc(White, -46, -28, 8).Cloud(40, -36).Cloud(-14, -44, 0.7f).Hills(Mint, -12, 20).Hills(Leaf, -3, -30)
        .Ground(Azure, 4).Ripples(Ice, 6, 14).Sailboat(Navy, White, -8, 12, 0.4f)
        .Repeat(3, i => s.At(i * 54 - 58, 3, p => p.Shape(Cream, "M-12 8V1Q0-4 12 1V8H8a8 6 0 0 0-16 0z")))
        .Ground(Leaf.Darker(0.15f), 24).Repeat(9, i => s.House(i % 2 == 0 ? Cream : Peach, i % 3 == 0 ? Navy : Brick, i * 19 - 76, 33 + i % 3 * 2))
        .Box(Sand, 22, -10, 12, 50).Shape(Teal, "M20-10 28-30 36-10z").Disc(White, 28, -2, 3.8f).Line(Ink, 0.6f, "M28-4.500V-2h2")
        .Repeat(6, i => s.Tree(Pine, i * 30 - 66, 56, 0.9f).House(i % 2 == 0 ? Lemon : Paper, i % 2 == 0 ? Coral : Umber, i * 30 - 80, 62, 1.5f));

    /// <summary>
    /// The outline is written twice, to clip the plants and panes and to draw the frame over the
    /// clipped edge, so both must change together. Its dome rises 28 from -2 and ends at -30, the
    /// top of the middle half.
    /// </summary>
    public static void Glasshouse(Sketch s) => s
        .Sky(30, Ice, Cream).Cloud(-54, -26).Cloud(52, -32, 0.8f).Hills(Mint, 20).Ground(Leaf, 30)
        .Within("M-56 30V12Q-56-2-40-2H-26a26 28 0 0 1 52 0H40Q56-2 56 12V30z", p => p
            .Fill(Ice.Mix(Teal, 0.3f)).Tree(Pine, 0, 32, 1.9f).Tree(Teal, -38, 34, 1.1f).Tree(Leaf, 36, 34, 1.1f)
            .Scatter(12, -48, 8, 96, 18, f => f.Disc(Rose, 0, 0, 1.4f))
            .Repeat(13, i => p.Line(White, 0.7f, i * 8.5f - 51, -30, i * 8.5f - 51, 30)).Line(White, 0.7f, "M-56-16H56M-56-2H56M-56 12H56"))
        .Line(White, 1.8f, "M-56 30V12Q-56-2-40-2H-26a26 28 0 0 1 52 0H40Q56-2 56 12V30z").Box(Sand, -59, 28, 118, 4).Shape(Cream, "M-6 32H6L20 60H-20z");

    /// <summary>
    /// The two pond ovals share the centre 14, 28, and the sand shows as a shore because its oval
    /// is larger by 3 and 2.
    /// </summary>
    public static void Park(Sketch s) => s
        .Sky(10, Azure.Lighter(0.3f), Ice, Cream).Disc(Lemon, 42, -12, 10).Cloud(-44, -12).Cloud(6, -15, 0.7f).Hills(Mint, -2, 30).Hills(Leaf, 8, -34)
        .Line(Cream, 5, "M-90 44Q-50 42-44 26T-14 12").Oval(Sand, 14, 28, 45, 13).Oval(Azure, 14, 28, 42, 11)
        .Tree(Pine, -66, 22, 1.5f).Tree(Gold, -48, 14, 1.1f).Tree(Teal, -26, 8, 0.8f).Tree(Coral, 52, 14).Tree(Pine, 70, 26, 1.4f).Fir(Pine, 34, 10, 0.6f)
        .Repeat(2, i => s.At(i * 22 + 2, 29 - i * 3, p => p.Line(White, 1.5f, "M-4 0Q-6-3-4-6T-6-9").Shape(White, "M-5-1Q2-2 8-5 8 3 1 3-5 3-5-1")
            .Line(Coral, 0.9f, -6.6f, -8.8f, -8, -7.6f)))
        .Hills(Teal, 50, 10).Scatter(40, -80, 44, 160, 16, p => p.Disc(Lemon, 0, 0, 0.7f));

    /// <summary>
    /// The visitors are scattered over a height of 0, so they share the floor line at 28. The white
    /// roof line comes after the clipped glass and follows the same curve, to cover its edge.
    /// </summary>
    public static void Pavilion(Sketch s) => s
        .Sky(30, Navy, Teal, Lemon).Stars(-25).Skyline(Navy.Faded(0.35f), 28).Ground(Navy, 28).Ground(Night, 36)
        .Within("M-52 28V2Q-20-30 10-10T54-14V28z", p => p.Fill(Gold).Box(Lemon, -60, 10, 120, 20)
            .Repeat(14, i => p.Line(Night, 0.7f, i * 8 - 52, -30, i * 8 - 52, 28)).Line(Night, 1.2f, -60, 10, 60, 10)
            .Scatter(13, -48, 28, 98, 0, v => v.Disc(Night, 0, -6.5f, 1.1f).Box(Night, -1.4f, -5, 2.8f, 6, 1.2f)))
        .Line(White, 4, "M-57 6Q-20-33 10-11T59-18").Box(Cream, -58, 27, 116, 2.4f)
        .Both(h => h.Repeat(2, i => h.At(64 + i * 9, 28, p => p.Line(Cream, 0.6f, 0, 0, 0, -28).Box(i == 0 ? Coral : Indigo, 0.4f, -28, 4.5f, 13))))
        .Scatter(30, -50, 39, 100, 20, p => p.Line(Gold.Faded(0.5f), 0.8f, -4, 0, 4, 0));
}
