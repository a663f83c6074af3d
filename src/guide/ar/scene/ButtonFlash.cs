
namespace Orvenda.Guide;

/// <summary>The torch button. It starts hidden; the screen that holds it shows it where a torch makes sense.</summary>
public sealed class ButtonFlash(Button button) : Component
{
    /// <summary>The torch state this button asked for last.</summary>
    public bool state { get; private set; }

    public Button Button => button;

    protected override void OnEnable()
    {
        Listen(button.OnClick, Toggle);
        button.Owner.IsActive = false;
    }

    private void Toggle()
    {
        state = !state;
        FlashlightController.Ref?.ToggleFlashlight(state);
    }
}
