namespace Orvenda.Guide;

/// <summary>Says so when no policy text has been fetched yet, instead of showing an empty page.</summary>
public sealed class PolicyPresence : Component
{
    public required UiObject Text { get; init; }

    public required UiObject Missing { get; init; }

    protected override void OnEnable()
    {
        Refresh();
        Listen(Loader.OnLanguagesLoaded, Refresh);
    }

    private void Refresh()
    {
        var hasText = !string.IsNullOrWhiteSpace(LocalizedComponent.TextFor("PrivacyPolicy"));
        Text.IsActive = hasText;
        Missing.IsActive = !hasText;
    }
}
