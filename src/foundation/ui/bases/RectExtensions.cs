/*
 * Gives every IRectComponent the same geometry members by forwarding to its Rect, so nothing is
 * stored here. The animations read their start value through these properties, then write each
 * step back through them from the loop in Tween.
 */
namespace Orvenda.Collections.UI;

/// <summary>What plain widgets and singleton widgets have in common.</summary>
public static class RectExtensions
{
    extension(IRectComponent widget)
    {
        public Vector2 SizeDelta { get => widget.Rect.SizeDelta; set => widget.Rect.SizeDelta = value; }

        public Vector2 AnchoredPosition { get => widget.Rect.AnchoredPosition; set => widget.Rect.AnchoredPosition = value; }

        public Vector2 OffsetMin { get => widget.Rect.OffsetMin; set => widget.Rect.OffsetMin = value; }

        public Vector2 OffsetMax { get => widget.Rect.OffsetMax; set => widget.Rect.OffsetMax = value; }

        /// <summary>The position in the world, without depth.</summary>
        public Vector2 Position { get => widget.Rect.Position.AsVector2(); set => widget.Rect.Position = new Vector3(value, 0); }

        // The start is read once, at the call, so anything else that moves the widget meanwhile is
        // overwritten at the next step.
        public Task MoveLerp(Vector2 target, bool isAnchored, float duration, EasingType easingType) => isAnchored
            ? Lerp(widget, widget.AnchoredPosition, target, duration, easingType, value => widget.AnchoredPosition = value)
            : Lerp(widget, widget.Position, target, duration, easingType, value => widget.Position = value);

        public Task SizeLerp(Vector2 target, float duration, EasingType easingType) =>
            Lerp(widget, widget.SizeDelta, target, duration, easingType, value => widget.SizeDelta = value);

        /// <summary>Lays the widget out now.</summary>
        public void ResetObject() => SafeArea.ResetContent(widget.Rect);
    }

    /// <summary>
    /// A linear move from (0, 0) to (100, 0) sets (25, 0) at a quarter of its duration. A duration
    /// of 0 sets the target at once. The widget's Lifetime cancels the wait between frames.
    /// </summary>
    private static Task Lerp(IRectComponent widget, Vector2 from, Vector2 to, float duration, EasingType easing, Action<Vector2> set) =>
        Tween.LerpAnimation(duration, easing, t => set(Vector2.Lerp(from, to, t)), widget.Lifetime);
}
