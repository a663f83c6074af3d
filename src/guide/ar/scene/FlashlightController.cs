using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>The torch of the AR scenes.</summary>
public sealed class FlashlightController : ReferenceBehaviour<FlashlightController>
{
    /// <summary>The torch state as last asked for.</summary>
    public bool isFlashlightOn { get; set; }

    public void ToggleFlashlight(bool state)
    {
        if (state == isFlashlightOn)
            return;
        isFlashlightOn = state;
        ToggleAndroidFlashlight(state);
    }

    /// <summary>Switches the device's torch whatever the stored state.</summary>
    public void ToggleAndroidFlashlight(bool state)
    {
        try
        {
            Platform.Torch.IsOn = state;
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException)
        {
            Log.Error("Flashlight error: " + failure.Message);
        }
    }

    /// <summary>Switches the torch off, without asking the device when it is off already.</summary>
    public void TurnOff()
    {
        if (!isFlashlightOn)
            return;
        isFlashlightOn = false;
        ToggleAndroidFlashlight(false);
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            TurnOff();
    }

    protected override void OnDestroy()
    {
        TurnOff();
        base.OnDestroy();
    }
}
