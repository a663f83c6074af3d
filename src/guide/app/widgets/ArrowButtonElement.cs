namespace Orvenda.Guide;

/// <summary>A choice of the arrow's style, with a mark while it is the chosen one.</summary>
public sealed class ArrowButtonElement : ButtonElement
{
    public required int Index { get; init; }

    public required ImageElement ChildElement { get; init; }

    public override void ChangeState() => ChildElement.IsActive = State;

    public override void HandleClick()
    {
        base.HandleClick();
        UEvent.InvokeArrowSelected(Index);
    }
}
