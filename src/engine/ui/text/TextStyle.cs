using Topten.RichTextKit;

namespace Orvenda.Engine.UI;

/// <summary>The size of a text in canvas units, and its weight from 400 (regular) to 700 (bold).</summary>
public readonly record struct TextStyle(float Size, int Weight = 400, float LineHeight = 1.1f)
{
    internal Style In(Color color) => new() { FontSize = Size, FontWeight = Weight, LineHeight = LineHeight, TextColor = color };
}
