namespace Orvenda.Collections.UI;

/// <summary>The named colours, and a supply of colours that are easy to tell apart.</summary>
public static class Colors
{
    public const float GoldenRatio = 0.618034f;

    public static IReadOnlyDictionary<string, Color> ColorMap { get; } = new Dictionary<string, Color>
    {
        ["None"] = Color.Clear,
        ["Custom"] = Color.Clear,
        ["Black"] = Color.Black,
        ["White"] = Color.White,
    };

    public static Color GetColor(string colorName, float alpha)
    {
        if (ColorMap.TryGetValue(colorName, out var color))
            return color.WithAlpha(alpha);

        Log.Error($"Color name '{colorName}' not found in the color list.");
        return Color.Clear;
    }

    /// <summary>Steps of the golden ratio keep the hues of neighbouring indices far apart.</summary>
    public static Color GetUniqueColor(int index, float saturation, float brightness) =>
        Color.FromHsv(index * GoldenRatio % 1, saturation, brightness);
}
