namespace Orvenda.Collections.UI;

/// <summary>A colour that widgets share by reference, with an alpha that can be changed on its own.</summary>
public sealed class ColorComponent(Color color = default)
{
    public static ColorComponent Clear => new();

    /// <summary>A label for people; nothing depends on it.</summary>
    public string Name { get; init; } = "None";

    public Color Color { get; set; } = color;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public static implicit operator Color(ColorComponent value) => value.Color;

    public static implicit operator ColorComponent(Color value) => new(value);

    public static implicit operator SkiaSharp.SKColor(ColorComponent value) => value.Color;

    public static Color GetColor(string name, float alpha) => Colors.GetColor(name, alpha);

    /// <summary>Eight hexadecimal digits, as a colour tag takes them.</summary>
    public override string ToString() => Color.ToHex();
}
