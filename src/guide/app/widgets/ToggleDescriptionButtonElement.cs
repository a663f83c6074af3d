namespace Orvenda.Guide;

/// <summary>The "more" or "less" button under a long description, whose icon follows whether it is open.</summary>
public sealed class ToggleDescriptionButtonElement : ButtonElement
{
    public required Sprite OnSprite { get; init; }

    public required Sprite OffSprite { get; init; }

    public TextElement? Label { get; init; }

    public required ImageElement Icon { get; init; }

    public override void ChangeState() => Icon.Sprite = State ? OffSprite : OnSprite;
}
