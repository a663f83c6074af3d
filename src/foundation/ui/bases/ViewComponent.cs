namespace Orvenda.Collections.UI;

/// <summary>
/// A screen or panel, shown and hidden through its canvas group. A hidden view stays active. One with a canvas of its own
/// shows or hides itself whenever it is enabled, as <see cref="InitOnStart"/> says.
/// </summary>
public class ViewComponent : RectComponent
{
    public bool InitOnStart { get; init; }

    public CanvasGroup CanvasGroup => Owner.Get<CanvasGroup>();

    public Canvas? Canvas => Owner.Find<Canvas>();

    /// <summary>Setting it changes the state directly, without the work that overrides of Show and Hide add.</summary>
    public bool IsVisible
    {
        get => CanvasGroup.Interactable;
        set => Visibility.Set(Owner, value);
    }

    public virtual void Show() => IsVisible = true;

    public virtual void Hide() => IsVisible = false;

    protected override void OnAttach()
    {
        base.OnAttach();
        Visibility.Prepare(Owner);
    }

    protected override void OnEnable() => Visibility.Initialise(Owner, InitOnStart ? Show : Hide);
}

/// <summary>A <see cref="ViewComponent"/> that is a scene singleton.</summary>
public abstract class ViewComponent<T> : RectComponent<T> where T : ViewComponent<T>
{
    public bool InitOnStart { get; init; }

    public CanvasGroup CanvasGroup => Owner.Get<CanvasGroup>();

    public Canvas? Canvas => Owner.Find<Canvas>();

    public bool IsVisible
    {
        get => CanvasGroup.Interactable;
        set => Visibility.Set(Owner, value);
    }

    public virtual void Show() => IsVisible = true;

    public virtual void Hide() => IsVisible = false;

    protected override void OnAttach() => Visibility.Prepare(Owner);

    protected override void OnEnable()
    {
        base.OnEnable();
        Visibility.Initialise(Owner, InitOnStart ? Show : Hide);
    }
}
