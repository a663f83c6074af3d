namespace Orvenda.Guide;

/// <summary>
/// Turns the pages of a card by a sideways swipe, as its buttons do: against the reading direction for the next page, with
/// it for the one before. An upright drag is left to whatever scrolls under or around the card.
/// </summary>
public sealed class PageSwipe : Component, IDragHandler
{
    /// <summary>How far, in units, a finger has to travel sideways before the page turns; a shorter slip is no swipe.</summary>
    public const float Distance = 48;

    private float _travel;

    /// <summary>Called with +1 for the next page and -1 for the previous one.</summary>
    public required Action<int> Turn { get; init; }

    public bool WantsDrag(Vector2 direction) => MathF.Abs(direction.X) > MathF.Abs(direction.Y);

    public void OnDragBegin(Pointer pointer) => _travel = 0;

    public void OnDrag(Pointer pointer) => _travel += pointer.DeltaIn((UiObject)Owner).X;

    public void OnDragEnd(Pointer pointer)
    {
        if (MathF.Abs(_travel) < Distance)
            return;
        // In a left-to-right language the next page comes in from the right, so the finger moves to the left.
        var forward = _travel < 0 != UiSystem.RightToLeft;
        Turn(forward ? 1 : -1);
    }
}
