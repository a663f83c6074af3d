namespace Orvenda.Guide;

/// <summary>A button that asks the app for an action by name, such as "ShowHome".</summary>
public class ActionButtonElement : ButtonElement
{
    public required string Name { get; init; }

    public override void HandleClick()
    {
        base.HandleClick();
        DebugLog.Info($"Action : {Name}");
        UEvent.InvokeAction(Name);
    }
}
