namespace Orvenda.Guide;

/// <summary>Moves a header between two heights as a scroll view's content moves through its first half.</summary>
public sealed class ScrollMoving : Component, ILateUpdatable
{
    public required UiObject Content { get; init; }

    public required UiObject Target { get; init; }

    public float Min { get; init; }

    public float Max { get; init; }

    public float Current { get; private set; }

    public int Multiply { get; init; } = 1;

    public void OnLateUpdate()
    {
        var height = Content.SizeDelta.Y;
        var t = height > 0 ? Math.Clamp(Content.AnchoredPosition.Y / height * 2 * Multiply, 0, 1) : 0;
        Current = Min + (Max - Min) * t;
        Target.AnchoredPosition = Target.AnchoredPosition with { Y = Current };
    }
}
