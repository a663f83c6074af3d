namespace Orvenda.Guide;

/// <summary>A filter chip: a value of one filter group, which raises the hub's filter event when tapped.</summary>
public class FilterButtonElement : ButtonElement
{
    /// <summary>The chip's value, such as a category.</summary>
    public string Name { get; set; } = "";

    /// <summary>The filter group that the chip belongs to.</summary>
    public string Type { get; set; } = "";

    public TextElement? TextElement { get; init; }

    public ColorComponent TextOnColor { get; init; } = Palette.White;

    public ColorComponent TextOffColor { get; init; } = Palette.Ink;

    public GraphicComponent? BackgroundElement { get; init; }

    public ColorComponent BackgroundOnColor { get; init; } = Palette.Ink;

    public ColorComponent BackgroundOffColor { get; init; } = Palette.Card;

    public GraphicComponent? ForegroundElement { get; init; }

    public ColorComponent ForegroundOnColor { get; init; } = Palette.White;

    public ColorComponent ForegroundOffColor { get; init; } = Palette.Ink;

    public ImagePhoto? IconImage { get; init; }

    public (string Name, string Type) Data
    {
        get => (Name, Type);
        set => (Name, Type) = value;
    }

    public override void HandleClick() => UEvent.InvokeFilter(Type, Name);

    public override void ChangeState()
    {
        BackgroundElement?.SetColor(State ? BackgroundOnColor : BackgroundOffColor);
        ForegroundElement?.SetColor(State ? ForegroundOnColor : ForegroundOffColor);
        // The label keeps its colour, so that a new language's text comes in the colour of the state.
        TextElement?.SetColorForce(State ? TextOnColor : TextOffColor);
    }

    // The press darkens the face that the state painted, and lets it go back to it.
    public override void ResetVisualState() => ChangeState();

    public void SetTag(string text) => TextElement?.SetTextForce(text);

    public void SetImage(string url)
    {
        if (IconImage is not null)
            IconImage.URL = url;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SafeArea.ResetContent(Rect);
    }
}
