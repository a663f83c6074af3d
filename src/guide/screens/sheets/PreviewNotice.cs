namespace Orvenda.Guide;

/// <summary>Tells the user that something the sheets started did not work out, until it is dismissed.</summary>
public sealed class PreviewNotice : ViewComponent<PreviewNotice>
{
    public required TextElement TitleText { get; init; }

    public required TextElement BodyText { get; init; }

    public required ButtonElement CloseButton { get; init; }

    /// <summary>The title and text of what is shown, as translation keys.</summary>
    public (string Title, string Text) Keys { get; private set; }

    public void Show(string titleKey, string textKey) => Show(titleKey, textKey, []);

    /// <summary>Shows a title and a text, and below the text the given lines, one to a row.</summary>
    public void Show(string titleKey, string textKey, IEnumerable<string> lines)
    {
        Keys = (titleKey, textKey);
        TitleText.SetTextForce(DATA.Required.LangValue(titleKey));
        BodyText.SetTextForce(string.Join("\n", lines.Prepend(DATA.Required.LangValue(textKey))));
        Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(CloseButton.OnClick, Hide);
    }
}
