namespace Orvenda.Collections.UI;

/// <summary>The loop under every eased change.</summary>
public static class Tween
{
    /// <summary>Applies a progress that rises to exactly 1: first during the call, then once per frame.</summary>
    public static async Task LerpAnimation(float duration, EasingType easingType, Action<float> apply, CancellationToken cancellation)
    {
        for (var elapsed = 0f; elapsed < duration; await Wait.NextFrame(cancellation))
        {
            elapsed += Time.Delta;
            apply(ApplyEasing(Math.Clamp(elapsed / duration, 0, 1), easingType));
        }
        apply(1);
    }

    public static float ApplyEasing(float t, EasingType easingType) => easingType switch
    {
        EasingType.EaseInQuad => t * t,
        EasingType.EaseOutQuad => t * (2 - t),
        EasingType.EaseInOutQuad => t < 0.5f ? 2 * t * t : (4 - 2 * t) * t - 1,
        _ => t,
    };
}
