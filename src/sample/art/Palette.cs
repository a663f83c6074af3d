/*
 * Holds the shared colours, written as alpha, red, green and blue, and the ways to derive others
 * from them, so that pictures can mix a shade from two paints.
 */
namespace Orvenda.Sample;

/// <summary>The paints that the whole town is made with.</summary>
internal static class Palette
{
    public static readonly SKColor White = 0xFFFFFFFF, Paper = 0xFFF7F4EE, Cream = 0xFFFBEFDC, Sand = 0xFFE2CDAB;
    public static readonly SKColor Ink = 0xFF17181C, Night = 0xFF26224F, Navy = 0xFF1F3A5F, Stone = 0xFF4A4C5C, Steel = 0xFF9AA3B5;
    public static readonly SKColor Indigo = 0xFF4A55E8, Cobalt = 0xFF3239B8, Lavender = 0xFFE9EAFD, Plum = 0xFF6B4A8C;
    public static readonly SKColor Azure = 0xFF4E9FD6, Ice = 0xFFBFE2F0, Teal = 0xFF3F9A8C, Mint = 0xFFA5D8BC;
    public static readonly SKColor Leaf = 0xFF5FAE6B, Pine = 0xFF14514A, Lemon = 0xFFFBE3A1, Gold = 0xFFF2B233, Ochre = 0xFFC98A2B;
    public static readonly SKColor Peach = 0xFFF6B48A, Coral = 0xFFE8623A, Rose = 0xFFEE9AA6, Berry = 0xFFB93A5B, Brick = 0xFFB5524A;
    public static readonly SKColor Clay = 0xFFC9764A, Oakwood = 0xFF9A6540, Umber = 0xFF5A3A2E;

    extension(SKColor color)
    {
        // The alpha of both colours is dropped and the result is opaque, so Faded has to come
        // last. White mixed half with Ink gives a red of 139, from 255 and 23.
        public SKColor Mix(SKColor other, float share) => new(
            (byte)float.Lerp(color.Red, other.Red, share),
            (byte)float.Lerp(color.Green, other.Green, share),
            (byte)float.Lerp(color.Blue, other.Blue, share));

        public SKColor Lighter(float share) => color.Mix(White, share);

        public SKColor Darker(float share) => color.Mix(Ink, share);

        // Replaces the alpha, so 0.5 gives 127. The clamp lets the films pass values above 1.
        public SKColor Faded(float opacity) => color.WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1)));
    }
}
