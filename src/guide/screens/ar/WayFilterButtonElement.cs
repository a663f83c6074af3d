namespace Orvenda.Guide;

/// <summary>
/// One step of a route with rides: its number, what to do, and a button that confirms it. Every step not yet done shows
/// its button, so the visitor sees what comes; only the current step's takes taps. A confirmed step shows a tick instead.
/// </summary>
public sealed class WayFilterButtonElement : ButtonElement
{
    public int Number { get; private set; }

    public required TextElement NumberText { get; init; }

    public required TextElement MessageText { get; init; }

    public required TextElement ButtonText { get; init; }

    public bool Done { get; set; }

    public required ButtonElement ButtonElement { get; init; }

    public ColorComponent ButtonOnColor { get; init; } = Palette.Accent;

    public ColorComponent ButtonOffColor { get; init; } = Palette.Soft;

    public required LayoutComponent ButtonLayoutComponent { get; init; }

    public required RectComponent DoneContainer { get; init; }

    public ColorComponent TextOnColor { get; init; } = Palette.White;

    public ColorComponent TextOffColor { get; init; } = Palette.Muted;

    public GraphicComponent? ForegroundElement { get; init; }

    public ColorComponent ForegroundOnColor { get; init; } = Palette.Accent;

    public ColorComponent ForegroundOffColor { get; init; } = Palette.Soft;

    public void Set(int number, string message, string buttonText)
    {
        Number = number;
        NumberText.SetTextForce(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        MessageText.SetTextForce(message);
        ButtonText.SetTextForce(buttonText);
        ButtonLayoutComponent.UpdateLayout().Forget();
    }

    public override void ChangeState()
    {
        ButtonElement.SetColor(State ? ButtonOnColor : ButtonOffColor);
        ButtonText.SetColorForce(State ? TextOnColor : TextOffColor);
        ForegroundElement?.SetColor(State ? ForegroundOnColor : ForegroundOffColor);
        NumberText.SetColorForce(State ? Palette.White : Palette.Muted);
        MessageText.SetColorForce(State ? Palette.Ink : Palette.Muted);
        ButtonElement.Button.Interactable = State;
        ButtonElement.Owner.IsActive = !Done;
        DoneContainer.Owner.IsActive = Done;
        ButtonLayoutComponent.UpdateLayout().Forget();
    }

    public override void ResetVisualState() => ChangeState();

    protected override void OnStart()
    {
        ChangeState();
        SafeArea.ResetContent(Rect);
    }
}
