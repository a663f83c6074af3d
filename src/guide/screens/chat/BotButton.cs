namespace Orvenda.Guide;

/// <summary>Opens the chat: with the town's assistant, or with that of the selected venue.</summary>
public sealed class BotButton : Component
{
    public bool IsMenu { get; init; }

    public required ButtonElement Button { get; init; }

    protected override void OnEnable() => Listen(Button.OnClick, Open);

    protected override void OnStart()
    {
        // Outside the Main scene the button is there only when the venue has an assistant.
        if (!SCENE.IsActiveScene(SceneType.Main))
            Owner.IsActive = !string.IsNullOrWhiteSpace(DATA.Ref?.SelectedLocation?.BotUrl);
    }

    private void Open()
    {
        if (BotScreen.Ref is not { } screen)
            return;
        if (IsMenu)
            screen.ShowMenuChat();
        else
            screen.ShowLocationChat();
    }
}
