namespace Orvenda.Engine.UI;

/// <summary>Fades an object with all its children, and decides whether they take input.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RepaintParent();
        }
    } = 1;

    /// <summary>Whether the controls inside answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the pointer stops here; otherwise it reaches whatever lies behind.</summary>
    public bool BlocksInput { get; set; } = true;
}
