namespace Orvenda.Sample;

/// <summary>
/// Marker posters: a picture and a title on terrazzo. The chips give a tracker corners of every size to hold on to,
/// and no two posters share any, since each marker seeds its own.
/// </summary>
internal static class Posters
{
    private static readonly (SKColor Ground, SKColor[] Chips)[] s_schemes =
    [
        (Cream, [Night, Coral, Teal, Cobalt, Ochre, Ink]),
        (Night, [Cream, Gold, Rose, Azure, White]),
        (Lemon, [Pine, Brick, Navy, Teal, Ink]),
        (Pine, [Cream, Mint, Gold, Peach, White]),
        (Ice, [Navy, Berry, Cobalt, Coral, Ink]),
    ];

    public static Painter For(Marker marker) => s =>
    {
        var (ground, chips) = s_schemes[(marker.Id - 1) % s_schemes.Length];
        var random = new Random(marker.Id * 7919);
        s.Fill(ground);
        Terrazzo(s, random, chips);

        // Even the layout differs from poster to poster, so that none passes for another from afar.
        var x = random.Next(-9, 10);
        var pictureAbove = marker.Id % 2 == 1;
        s.At(x, pictureAbove ? -24 : 24, p => p.Box(ground, -85, -65, 170, 130, 10).Within("M-80-60H80V60H-80z", marker.Motif), 0.52f);

        var title = marker.Name.Replace('-', ' ').ToUpperInvariant();
        var half = 5 + title.Length * 2.7f;
        s.At(-x / 2f, pictureAbove ? random.Next(28, 52) : -random.Next(28, 52), p => p
            .Box(ground, -half - 1.5f, -9, 2 * half + 3, 18, 3).Box(chips[0], -half, -7.5f, 2 * half, 15, 2).Words(ground, title, 0, 2.9f, 8),
            turn: random.Next(-5, 6));
    };

    /// <summary>Lays ever smaller chips into the gaps between those already there.</summary>
    private static void Terrazzo(Sketch s, Random random, SKColor[] colors)
    {
        List<(Vector2 Centre, float Radius)> laid = [];
        for (var attempt = 0; attempt < 5000; attempt++)
        {
            var radius = 1.1f + 140f / (14 + attempt * 0.25f);
            var centre = new Vector2(120 * random.NextSingle() - 60, 160 * random.NextSingle() - 80);
            if (laid.Exists(chip => Vector2.Distance(chip.Centre, centre) < 0.82f * (chip.Radius + radius)))
                continue;

            laid.Add((centre, radius));
            var corners = random.Next(3, 7);
            var start = random.Next(360);
            var outline = Enumerable.Range(0, corners)
                .Select(i => Outlines.Polar(0.65f + 0.35f * random.NextSingle(), start + (i + 0.5f * random.NextSingle()) * 360 / corners));
            s.Shape(colors[random.Next(colors.Length)], [.. outline], centre.X, centre.Y, radius);
        }
    }
}
