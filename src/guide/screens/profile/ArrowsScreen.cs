using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>The choice of the arrow that the AR scenes draw the path with.</summary>
public sealed class ArrowsScreen : AddictiveView<ArrowsScreen>
{
    /// <summary>The preference with the chosen arrow's index.</summary>
    public const string ArrowKey = "arrow";

    public List<ArrowButtonElement> Buttons { get; init; } = [];

    public override void Show()
    {
        base.Show();
        if (!Platform.Preferences.HasKey(ArrowKey))
            Platform.Preferences.SetInt(ArrowKey, 0);
        IndicatorClick(Platform.Preferences.GetInt(ArrowKey));
    }

    public void IndicatorClick(int index)
    {
        foreach (var button in Buttons)
            button.State = button.Index == index;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(UEvent.ArrowSelected, Select);
    }

    private void Select(int index)
    {
        Platform.Preferences.SetInt(ArrowKey, index);
        IndicatorClick(index);
    }
}
