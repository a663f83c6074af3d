using System.Text.RegularExpressions;
using SkiaSharp;
using Topten.RichTextKit;

namespace Orvenda.Engine.UI;

/// <summary>What labels and text fields have in common. Texts stay in logical order; shaping happens here.</summary>
internal static partial class Typesetting
{
    /// <summary>Grey, unhinted edges look the same on any background and at any scale.</summary>
    public static TextPaintOptions PaintOptions => new() { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };

    public static TextBlock NewBlock() => new() { FontMapper = Fonts.Mapper };

    /// <summary>A text runs from the right when it starts in Arabic, or has any Arabic in a mirrored interface.</summary>
    public static TextDirection DirectionOf(string text, bool mirrored) =>
        (mirrored ? text.Any(IsArabicLetter) : IsArabicLetter(text.FirstOrDefault(char.IsLetter))) ? TextDirection.RTL : TextDirection.LTR;

    /// <summary>Writes numbers in Arabic-Indic digits, except where they are part of a Latin word such as a user name.</summary>
    public static string WithArabicDigits(string text) =>
        FreeNumber().Replace(text, number => string.Concat(number.Value.Select(digit => (char)('\u0660' + (digit - '0')))));

    private static bool IsArabicLetter(char letter) => char.IsLetter(letter) && letter is >= '\u0600' and <= '\u08FF';

    [GeneratedRegex("(?<![A-Za-z0-9_])[0-9]+(?![A-Za-z0-9_])")]
    private static partial Regex FreeNumber();
}
