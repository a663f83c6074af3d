namespace Orvenda.Guide;

/// <summary>A choice of avatar: its picture, with a mark while it is the chosen one.</summary>
public sealed class AvatarButtonElement : ButtonElement
{
    public required int Index { get; init; }

    public required ImageElement ChildElement { get; init; }

    public required ImagePhoto Avatar { get; init; }

    public string? URL
    {
        set => Avatar.URL = value;
    }

    public override void ChangeState() => ChildElement.IsActive = State;

    public override void HandleClick()
    {
        base.HandleClick();
        UEvent.InvokeAvatarSelected(Index);
    }
}
