namespace Orvenda.Guide;

/// <summary>Closes the notice that there is no connection.</summary>
public sealed class NoConnectionButton : Component
{
    public required ButtonElement Button { get; init; }

    public required UiObject Rect { get; init; }

    protected override void OnEnable() => Listen(Button.OnClick, () => Rect.IsActive = false);
}
