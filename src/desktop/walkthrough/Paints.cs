namespace Orvenda.Desktop.Walkthrough;

/// <summary>The flat colours of the walk-through, and the wall paint that a zone's colour calls for.</summary>
internal static class Paints
{
    public static readonly Color Terracotta = Color.FromRgb(0xC2604C);
    public static readonly Color Ochre = Color.FromRgb(0xCF9A48);
    public static readonly Color Sage = Color.FromRgb(0x4F8E78);
    public static readonly Color Blue = Color.FromRgb(0x4A5FA8);
    public static readonly Color Plum = Color.FromRgb(0x8A5682);
    public static readonly Color Cream = Color.FromRgb(0xF4EEE2);
    public static readonly Color Ink = Color.FromRgb(0x17181C);
    public static readonly Color Gold = Color.FromRgb(0xF2B233);
    public static readonly Color Leaves = Color.FromRgb(0x3F8F58);
    public static readonly Color DarkLeaves = Color.FromRgb(0x2C6E4C);
    public static readonly Color Bark = Color.FromRgb(0x6B4A34);
    public static readonly Color Timber = Color.FromRgb(0x9A6540);
    public static readonly Color Iron = Color.FromRgb(0x3A3D46);
    public static readonly Color Steel = Color.FromRgb(0xB9C0C9);
    public static readonly Color Seat = Color.FromRgb(0xB5524A);
    public static readonly Color Stage = Color.FromRgb(0x5A3A2E);
    public static readonly Color Stone = Color.FromRgb(0xD8CDBB);

    /// <summary>
    /// Zones are coloured for maps, in any colour at all. On a wall each becomes the nearest of a few gallery paints by
    /// its hue; greys and near-whites, which would make a room look like an office, become terracotta.
    /// </summary>
    public static Color ForZone(Color zone)
    {
        var (high, low) = (MathF.Max(zone.R, MathF.Max(zone.G, zone.B)), MathF.Min(zone.R, MathF.Min(zone.G, zone.B)));
        if (high <= 0 || (high - low) / high < 0.25f)
            return Terracotta;
        return Hue(zone) switch
        {
            < 40 or >= 330 => Terracotta,
            < 70 => Ochre,
            < 190 => Sage,
            < 255 => Blue,
            _ => Plum,
        };
    }

    /// <summary>Degrees round the colour wheel from red.</summary>
    private static float Hue(Color color)
    {
        var hue = MathF.Atan2(MathF.Sqrt(3) * (color.G - color.B), 2 * color.R - color.G - color.B);
        return (float.RadiansToDegrees(hue) + 360) % 360;
    }
}
