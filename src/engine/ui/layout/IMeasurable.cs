namespace Orvenda.Engine.UI;

/// <summary>Content that has a size of its own: a text, or a layout with its children.</summary>
public interface IMeasurable
{
    /// <summary>The size wanted when up to <paramref name="room"/> units of width are to be had, which may be infinite.</summary>
    Vector2 Measure(float room);
}
