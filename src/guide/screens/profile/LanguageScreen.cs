/*
 * Marks the current language's button when the screen is shown and again whenever the language
 * changes.
 */
namespace Orvenda.Guide;

/// <summary>The choice of the interface's language, marking the one in use.</summary>
public sealed class LanguageScreen : AddictiveView<LanguageScreen>
{
    public List<LanguageButtonElement> Buttons { get; init; } = [];

    public override void Show()
    {
        base.Show();
        Utility.PlayerValueString(DATA.LanguageKey, "ru");
        // Only the last two characters of the code are compared with each button's Code, so the
        // code must have at least two.
        IndicatorClick(DATA.Required.GetLangCode()[^2..]);
    }

    public void IndicatorClick(string targetLanguage)
    {
        foreach (var button in Buttons)
            button.ChangeView(button.Code == targetLanguage);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The event's value goes to IndicatorClick uncut, so it must have the same form as a
        // button's Code to match.
        Listen(UEvent.OnLanguageChanged, IndicatorClick);
    }
}
