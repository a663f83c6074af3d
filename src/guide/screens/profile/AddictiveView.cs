/*
 * Gives profile sub-screens their shared behaviour: a back button that hides the screen and a
 * scroll view that is reset at every Show. A subclass passes itself as T. One that overrides Show
 * or OnEnable calls the base version first, then adds its own content or listeners.
 */
namespace Orvenda.Guide;

/// <summary>A profile sub-screen that is a scene singleton. Every showing starts at the top.</summary>
public abstract class AddictiveView<T> : ViewComponent<T>, IAddictiveView where T : AddictiveView<T>
{
    public required ButtonElement BackButton { get; init; }

    public required AddictiveScroll Scroll { get; init; }

    public required TextElement DynamicLabel { get; init; }

    public required TextElement FixedLabel { get; init; }

    public override void Show()
    {
        base.Show();
        Scroll.ResetPosition();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(BackButton.OnClick, Hide);
    }

    public static void ClearDictionary<TValue>(Dictionary<string, TValue> dictionary) where TValue : class =>
        Utility.ClearDictionary(dictionary);

    public static void ClearParent(SceneObject parent, int saveCount) => Utility.ClearParent(parent, saveCount);
}
