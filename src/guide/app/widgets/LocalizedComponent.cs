using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>Shows the translation of a key in its label, and follows every new table of translations while enabled.</summary>
public sealed class LocalizedComponent : Component
{
    private TextElement? _text;

    /// <summary>The translation key; empty shows nothing of its own.</summary>
    public string KEY { get; set; } = "";

    /// <summary>Whether the text is aligned to the side where the language begins to read.</summary>
    public bool ChangeAligment { get; init; }

    /// <summary>Whether the label is set right to left in Arabic.</summary>
    public bool ChangeRTL { get; init; }

    /// <summary>With <see cref="ChangeAligment"/>, aligns to the side where reading ends instead.</summary>
    public bool Inverted { get; init; }

    public string LocalizedText => TextFor(KEY);

    /// <summary>The text of a key in the current language; the key "PrivacyPolicy" reads the stored policy.</summary>
    public static string TextFor(string key)
    {
        if (key.Length == 0)
            return "";
        var text = key == "PrivacyPolicy"
            ? Platform.Preferences.GetString(Loader.PrivacyPolicyKey + LanguageCode, "")
            : DATA.Ref?.LangValue(key) ?? "";
        return text.Replace("\\n", "\n");
    }

    private static string LanguageCode => DATA.Ref?.GetLangCode() is { Length: >= 2 } code ? code[^2..] : "";

    private static bool IsArabic => DATA.Ref?.CurrentLanguage == SystemLanguage.Arabic;

    protected override void OnEnable()
    {
        _text = Owner.Find<TextElement>() ?? Owner.Add(new TextElement());
        ChangeLanguage();
        Listen(Loader.OnLanguagesLoaded, ChangeLanguage);
    }

    private void ChangeLanguage()
    {
        if (_text is null)
            return;
        if (KEY.Length > 0 && !string.IsNullOrWhiteSpace(LocalizedText))
        {
            // The label shapes Arabic itself when it is drawn, so the text is stored in logical order.
            _text.SetTextForce(LocalizedText);
            (Owner.Parent?.Find<LayoutComponent>())?.UpdateLayout().Forget();
        }
        if (ChangeAligment)
            _text.Text.Alignment = IsArabic != Inverted ? TextAlign.Right : TextAlign.Left;
        if (ChangeRTL)
            _text.Text.RightToLeft = IsArabic;
    }
}
