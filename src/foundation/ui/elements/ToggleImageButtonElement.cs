/*
 * Swaps the child's sprite whenever the inherited State is set, and again when the button is
 * enabled or started.
 */
namespace Orvenda.Collections.UI;

/// <summary>A button whose icon shows its state.</summary>
public class ToggleImageButtonElement : ButtonElement
{
    public required ImageElement Child { get; init; }

    public required Sprite OnSprite { get; init; }

    public required Sprite OffSprite { get; init; }

    public override void ChangeState() => Child.Sprite = State ? OnSprite : OffSprite;
}
