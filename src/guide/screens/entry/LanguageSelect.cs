namespace Orvenda.Guide;

/// <summary>The first start's choice of language, with the privacy policy to accept before going on.</summary>
public sealed class LanguageSelect : ViewComponent<LanguageSelect>
{
    public required ButtonElement SelectButton { get; init; }

    /// <summary>The tick that accepts the privacy policy.</summary>
    public required ButtonElement PPButton { get; init; }

    /// <summary>Opens the privacy policy.</summary>
    public required ButtonElement PPButtonRead { get; init; }

    /// <summary>The tick's mark.</summary>
    public required ImageElement Arrow { get; init; }

    public List<LanguageButtonElement> Buttons { get; init; } = [];

    public bool Selected { get; private set; }

    public override void Show()
    {
        base.Show();
        SelectButton.Button.Interactable = PPButton.Button.Interactable = PPButtonRead.Button.Interactable = false;
        Arrow.SetColor(Color.Black.WithAlpha(0));
        IndicatorClick("");
    }

    public void IndicatorClick(string targetLanguage)
    {
        foreach (var button in Buttons)
            button.ChangeView(button.Code == targetLanguage);
        if (!string.IsNullOrWhiteSpace(targetLanguage))
            PPButton.Button.Interactable = PPButtonRead.Button.Interactable = true;
    }

    public void Select()
    {
        Hide();
        Selected = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(SelectButton.OnClick, Select);
        Listen(PPButton.OnClick, TogglePolicy);
        Listen(PPButtonRead.OnClick, ReadPolicy);
        Listen(UEvent.OnLanguageChanged, IndicatorClick);
    }

    /// <summary>Each tick flips both the mark and whether Select can be pressed.</summary>
    private void TogglePolicy()
    {
        var wasAllowed = SelectButton.Button.Interactable;
        Arrow.SetColor(Palette.Accent.WithAlpha(wasAllowed ? 0 : 1));
        SelectButton.Button.Interactable = !wasAllowed;
    }

    private static void ReadPolicy() => TermsScreen.Ref?.Show();
}
