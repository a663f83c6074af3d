namespace Orvenda.Guide;

/// <summary>An action button that shows whether its action is the current one: its face filled, or clear.</summary>
public sealed class ActionToggleButtonElement : ActionButtonElement
{
    public TextElement? Text { get; init; }

    /// <summary>An icon that takes the label's colours.</summary>
    public ImageElement? Icon { get; init; }

    public ColorComponent TextColorOn { get; init; } = Palette.Accent;

    public ColorComponent TextColorOff { get; init; } = Palette.Muted;

    public override void ChangeState()
    {
        SetColor(State ? Color : ColorComponent.Clear);
        // The label keeps its colour, so that a new language's text comes in the colour of the state.
        Text?.SetColorForce(State ? TextColorOn : TextColorOff);
        Icon?.SetColor(State ? TextColorOn : TextColorOff);
    }

    public override void ResetVisualState() => ChangeState();
}
