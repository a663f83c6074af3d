namespace Orvenda.Guide;

/// <summary>A small coloured tag with a word in it, such as a venue's category.</summary>
public sealed class SimpleTag : RectComponent
{
    public required TextElement TagText { get; init; }

    public required ImageElement Background { get; init; }

    /// <summary>What takes the tag's colour of writing: its text and icons.</summary>
    public List<GraphicComponent> Elements { get; init; } = [];

    public ColorComponent ImageColor
    {
        set => Background.SetColorForce(value);
    }

    public ColorComponent ElemetsColor
    {
        set
        {
            foreach (var element in Elements)
                element.SetColorForce(value);
        }
    }

    public void UpdateTag(string text)
    {
        TagText.SetTextForce(Utility.GetNormalizedString(text));
        SafeArea.ResetContent(Rect);
    }
}
