namespace Orvenda.Guide;

/// <summary>A button that switches the interface to one language, and lights up while that language is chosen.</summary>
public sealed class LanguageButtonElement : ButtonElement
{
    /// <summary>The language's code, such as "ru".</summary>
    public required string Code { get; init; }

    /// <summary>What changes colour: the button's face.</summary>
    public required ImageElement ChildElement { get; init; }

    public ColorComponent OnColor { get; init; } = Palette.Accent;

    public ColorComponent OffColor { get; init; } = Palette.Card;

    /// <summary>The label over the face, which takes the opposite colours.</summary>
    public TextElement? Label { get; init; }

    /// <summary>The tick at the end of the face, shown while the language is chosen.</summary>
    public ImageElement? Mark { get; init; }

    public void ChangeView(bool state)
    {
        ChildElement.SetColor(state ? OnColor : OffColor);
        Label?.SetColor(state ? Palette.White : Palette.Ink);
        Mark?.SetColor(Palette.White.WithAlpha(state ? 1 : 0));
    }

    public override void HandleClick()
    {
        AnaliticWrapper.instance?.LogEvent("language_changed", ("language", Code));
        UEvent.ChangeLanguage(Code);
    }
}
