namespace Orvenda.Engine.UI;

/// <summary>Where lines sit in their rectangle. The start is the side where the interface's language begins to read.</summary>
public enum TextAlign
{
    Start,
    Center,
    End,
    Left,
    Right,
}
