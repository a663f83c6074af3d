/*
 * Names the glyphs that Sketch.Glyph draws on badges and in the manual film; the number picks the
 * glyph, not the name.
 */
namespace Orvenda.Sample;

/// <summary>Code points in the Material Icons font.</summary>
internal enum Icon
{
    Brushes = 0xE40A,
    Clock = 0xE8B5,
    Cog = 0xE8B8,
    Compass = 0xE87A,
    Escalator = 0xF1A1,
    Hanger = 0xF19E,
    Info = 0xE88E,
    Left = 0xE5C4,
    Lift = 0xF1A0,
    Paw = 0xE91D,
    People = 0xF233,
    Right = 0xE5C8,
    Shop = 0xEA12,
    Star = 0xE838,
    Tick = 0xE5CA,
    Toilets = 0xE63D,
    Tree = 0xEA63,
    Walk = 0xE536,
}
