namespace Orvenda.Engine.UI;

/// <summary>Makes its object answer to taps.</summary>
public sealed class Button : UiComponent, IClickHandler
{
    public Signal OnClick { get; } = new();

    public bool Interactable { get; set => Repaint(ref field, value); } = true;

    /// <summary>Marks a back or close button: Esc presses the frontmost one that can be reached.</summary>
    public bool IsBack { get; set; }

    internal bool LooksDisabled => !Interactable;

    public void Click()
    {
        if (Interactable && IsRunning)
            OnClick.Invoke();
    }

    void IClickHandler.OnClick(Pointer pointer) => Click();
}
