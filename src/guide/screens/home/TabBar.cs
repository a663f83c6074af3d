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

    /// <summary>Shows or hides the tab of an action, as whether the scene has its screen.</summary>
    public void Offer(string action, bool offered)
    {
        foreach (var tab in Tabs.Where(tab => tab.Name == action))
            tab.IsActive = offered;
    }
}
