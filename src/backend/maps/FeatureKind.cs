using SkiaSharp;

namespace Orvenda.Backend;

/// <summary>A kind of thing on the map, and how it looks.</summary>
/// <param name="Size">In metres: the usual width of a line, or the radius that an area's corners are rounded to.</param>
internal sealed record FeatureKind(string Name, bool IsLine, SKColor Colour, double Size)
{
    public static SKColor Ground { get; } = new(0xFFEFEBE2);

    /// <summary>In the order of painting.</summary>
    public static IReadOnlyList<FeatureKind> All { get; } =
    [
        new("block", IsLine: false, new(0xFFE9E4D9), Size: 8),
        new("park", IsLine: false, new(0xFFC8E3BC), Size: 18),
        new("water", IsLine: false, new(0xFFB5D9EE), Size: 18),
        new("square", IsLine: false, new(0xFFF7F4EE), Size: 8),
        new("building", IsLine: false, new(0xFFDCD5C6), Size: 4),
        new("landmark", IsLine: false, new(0xFFC9CBF2), Size: 4),
        new("path", IsLine: true, new(0xFFF9F7F0), Size: 3),
        new("street", IsLine: true, SKColors.White, Size: 10),
        new("avenue", IsLine: true, SKColors.White, Size: 16),
    ];
}
