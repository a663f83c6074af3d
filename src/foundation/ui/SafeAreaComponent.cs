/*
 * Insets its rectangle by the current safe area while enabled, and leaves only the minimum bottom
 * margin once disabled.
 */
namespace Orvenda.Collections.UI;

/// <summary>Insets a full-screen rectangle by the safe area.</summary>
public sealed class SafeAreaComponent : RectComponent
{
    public bool Include { get; init; } = true;

    protected override void OnEnable() => Inset(SafeArea.BottomOffset, SafeArea.TopOffset);

    protected override void OnDisable() => Inset(SafeArea.MinBottomOffset, 0);

    private void Inset(float bottom, float top)
    {
        if (!Include)
            return;
        Rect.OffsetMin = new Vector2(0, bottom);
        // Negated because positive offsets point up: a top of 40 gives -40.
        Rect.OffsetMax = new Vector2(0, -top);
    }
}
