namespace Orvenda.Engine.UI;

/// <summary>Clips an object's children, and the pointer, to its rectangle.</summary>
public sealed class Mask : UiComponent
{
    public Corners Radius { get; set => Repaint(ref field, value); }

    /// <summary>Moves the clipping edges inwards; negative values move them out.</summary>
    public Insets Padding { get; set => Repaint(ref field, value); }

    /// <summary>The clipped area, from the object's top left corner with Y pointing down.</summary>
    internal Rect Area => new(new Vector2(Padding.Left, Padding.Top), Rect.Size - Padding.Size);
}
