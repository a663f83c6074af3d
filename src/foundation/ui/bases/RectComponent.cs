namespace Orvenda.Collections.UI;

/// <summary>The base of every widget.</summary>
public class RectComponent : UiComponent, IRectComponent
{
    /// <summary>The switch of the widget's own object.</summary>
    public virtual bool IsActive
    {
        get => Owner.IsActive;
        set => Owner.IsActive = value;
    }
}

/// <summary>The base of a widget that is a scene singleton.</summary>
public abstract class RectComponent<T> : ReferenceBehaviour<T>, IRectComponent where T : RectComponent<T>
{
    public UiObject Rect => (UiObject)Owner;

    /// <summary>Sets the switch of the widget's own object, but reads whether all its parents are active too.</summary>
    public virtual bool IsActive
    {
        get => Owner.IsActiveInScene;
        set => Owner.IsActive = value;
    }
}
