namespace Orvenda.Guide;

/// <summary>The privacy policy in the current language, over whatever screen opened it.</summary>
public sealed class TermsScreen : ViewComponent<TermsScreen>
{
    public required ButtonElement CloseButton { get; init; }

    public required ScrollView Scroll { get; init; }

    public override void Show()
    {
        Scroll.Offset = 0;
        Owner.Find<PolicyPresence>()?.Refresh();
        base.Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(CloseButton.OnClick, Hide);
    }
}
