namespace Orvenda.Guide;

/// <summary>A form's button, which asks for an action and turns its label into a spinner while the request runs.</summary>
public sealed class SubmitButtonElement : ButtonElement
{
    /// <summary>The action that a tap asks for; none when blank.</summary>
    public string Destination { get; init; } = "";

    public required UiObject Circle { get; init; }

    public required TextElement Text { get; init; }

    public bool Loading
    {
        get;
        set
        {
            field = value;
            Circle.IsActive = value;
            Text.SetColor(value ? ColorComponent.Clear : null);
        }
    }

    public override void HandleClick()
    {
        base.HandleClick();
        if (Destination.Length > 0)
            UEvent.InvokeAction(Destination);
    }
}
