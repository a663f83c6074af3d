namespace Orvenda.Guide;

/// <summary>A titled group of venue cards, one per venue type.</summary>
public sealed class ContainerObject : RectComponent
{
    public required TextElement Title { get; init; }

    /// <summary>Where the group's cards go.</summary>
    public required UiObject List { get; init; }

    public void SetTitle(string title) => Title.SetTextForce(title);
}
