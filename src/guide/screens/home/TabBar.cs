namespace Orvenda.Guide;

/// <summary>The bar of the Main scene's screens; it lights the tab of the screen that shows.</summary>
public sealed class TabBar : RectComponent
{
    public required IReadOnlyList<ActionToggleButtonElement> Tabs { get; init; }

    /// <summary>Lights the tab whose action is <paramref name="action"/>, and only it.</summary>
    public void Select(string action)
    {
        foreach (var tab in Tabs)
            tab.State = tab.Name == action;
    }
}
