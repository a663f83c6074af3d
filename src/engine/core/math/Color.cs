/*
 * Converts colours between float channels, bytes, hex text, hue-based values and Skia's type.
 * Channels are stored unchecked, so arithmetic may leave the 0 to 1 range. Only the conversions to
 * bytes, in ToHex and the Skia operator, clamp them, through ToByte.
 */
using SkiaSharp;

namespace Orvenda.Engine;

/// <summary>An sRGB colour with channels from 0 to 1; the alpha is not multiplied in.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color White = new(1, 1, 1);

    public static Color FromBytes(byte red, byte green, byte blue, byte alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Hue, saturation and brightness all run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float brightness)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            // Whole turns of hue drop out, so -0.25 equals 0.75. For hue 0 at full saturation and
            // brightness the sectors are 5, 3 and 1, giving 1, 0, 0: red.
            var sector = (offset + (hue - MathF.Floor(hue)) * 6) % 6;
            return brightness * (1 - saturation * Math.Clamp(MathF.Min(sector, 4 - sector), 0, 1));
        }
    }

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        // The preset 255 keeps six-digit colours opaque.
        Span<byte> bytes = [0, 0, 0, 255];
        // The length test comes first, so the decoded bytes always fit the buffer.
        var read = text.Length is 6 or 8 && Convert.FromHexString(text, bytes, out _, out _) == System.Buffers.OperationStatus.Done;
        // Failure yields default, whose alpha is 0 despite the constructor's default of 1.
        color = read ? FromBytes(bytes[0], bytes[1], bytes[2], bytes[3]) : default;
        return read;
    }

    /// <summary>
    /// t is not clamped, so values outside 0 to 1 extrapolate.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>
    /// Alpha is scaled along with the colour.
    /// </summary>
    public static Color operator *(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A * factor);

    public static implicit operator SKColor(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Eight upper-case digits: RRGGBBAA.</summary>
    public string ToHex() => Convert.ToHexString([ToByte(R), ToByte(G), ToByte(B), ToByte(A)]);

    /// <summary>
    /// Rounding instead of truncating brings every value from FromBytes back to its original byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
