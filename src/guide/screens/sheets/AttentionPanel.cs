namespace Orvenda.Guide;

/// <summary>Asks for the venue's download or update before one of its routes can start.</summary>
public sealed class AttentionPanel : ViewComponent<AttentionPanel>
{
    public required ButtonElement CloseButton { get; init; }

    public required ButtonElement LoadButton { get; init; }

    public required ButtonElement UpdateButton { get; init; }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(CloseButton.OnClick, Hide);
        Listen(LoadButton.OnClick, () =>
        {
            Hide();
            LocationPreviewSelector.LoadLocation();
        });
        Listen(UpdateButton.OnClick, () =>
        {
            Hide();
            LocationPreviewSelector.UpdateLocation();
        });
    }
}
