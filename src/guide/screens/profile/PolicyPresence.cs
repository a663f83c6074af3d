namespace Orvenda.Guide;

/// <summary>
/// Shows the stored policy, or says so when no policy text has been fetched yet, instead of showing an empty page. The
/// texts are stored while the start goes on, after the page was made, so the page reads them again each time it opens.
/// </summary>
public sealed class PolicyPresence : Component
{
    public required UiObject Text { get; init; }

    public required UiObject Missing { get; init; }

    protected override void OnEnable()
    {
        Refresh();
        Listen(Loader.OnLanguagesLoaded, Refresh);
    }

    public void Refresh()
    {
        var policy = LocalizedComponent.TextFor("PrivacyPolicy");
        var hasText = !string.IsNullOrWhiteSpace(policy);
        if (hasText)
            Text.Find<TextElement>()?.SetTextForce(policy);
        Text.IsActive = hasText;
        Missing.IsActive = !hasText;
    }
}
