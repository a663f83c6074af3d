namespace Orvenda.Engine.UI;

/// <summary>A component that lives on a <see cref="UiObject"/>.</summary>
public abstract class UiComponent : Component
{
    private UiObject? _rect;

    public UiObject Rect => _rect ?? (UiObject)Owner;

    protected override void OnAttach()
    {
        _rect = Owner as UiObject ?? throw new InvalidOperationException($"{GetType().Name} needs a UI object, and {Owner} is none.");
        _rect.InvalidateLayout();
    }

    /// <summary>Sets a property that changes how the object looks.</summary>
    protected void Repaint<T>(ref T property, T value)
    {
        if (Change(ref property, value))
            _rect?.Repaint();
    }

    /// <summary>Sets a property that may change how large the object or its children are.</summary>
    protected void Relayout<T>(ref T property, T value)
    {
        if (Change(ref property, value))
            _rect?.InvalidateLayout();
    }

    /// <summary>Something about the object changed while it was hidden, or it has just been hidden.</summary>
    protected void RepaintParent() => (_rect?.Parent as UiObject ?? _rect)?.Repaint();

    private static bool Change<T>(ref T property, T value)
    {
        var changed = !EqualityComparer<T>.Default.Equals(property, value);
        property = value;
        return changed;
    }
}
