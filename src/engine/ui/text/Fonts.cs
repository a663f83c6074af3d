using SkiaSharp;
using Topten.RichTextKit;

namespace Orvenda.Engine.UI;

/// <summary>Names the typeface for each script; asking the system for every missing letter is thirty times slower.</summary>
internal sealed class Fonts : FontMapper, ICharacterMatcher
{
    private const string Main = "Inter";

    private static readonly string[] s_fallbacks = ["Noto Sans Arabic UI", "Noto Sans Devanagari UI", "WenQuanYi Micro Hei"];

    private readonly Dictionary<(string Family, int Weight), SKTypeface> _faces = [];
    private readonly Dictionary<(int Character, int Weight), SKTypeface?> _matches = [];

    private Fonts() => FontFallback.CharacterMatcher = this;

    public static Fonts Mapper { get; } = new();

    public static SKTypeface Icons => Mapper.Face("Material Icons", 400);

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Face(Main, style.FontWeight);

    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
    {
        if (!_matches.TryGetValue((character, weight), out var match))
        {
            _matches[(character, weight)] = match =
                s_fallbacks.Select(family => Face(family, weight)).FirstOrDefault(face => HasGlyph(face, character))
                ?? SKFontManager.Default.MatchCharacter(character);
        }
        return match;
    }

    /// <summary>
    /// Looks up the faces of the other scripts in every weight, for the system to keep ready. It touches nothing of the
    /// mapper's, so it may run on any thread beside the loop.
    /// </summary>
    public static void OpenFallbacks()
    {
        foreach (var family in s_fallbacks)
        {
            for (var weight = 400; weight <= 700; weight += 100)
            {
                using var face = SKTypeface.FromFamilyName(family, weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
                using var font = new SKFont(face);
                _ = font.ContainsGlyph('\u0627');
            }
        }
    }

    private static bool HasGlyph(SKTypeface face, int character)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(character);
    }

    private SKTypeface Face(string family, int weight)
    {
        if (!_faces.TryGetValue((family, weight), out var face))
            _faces[(family, weight)] = face = SKTypeface.FromFamilyName(family, weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        return face;
    }
}
