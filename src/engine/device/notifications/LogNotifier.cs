namespace Orvenda.Engine.Device;

/// <summary>Writes notifications to the log, where nothing else can show them.</summary>
public sealed class LogNotifier : INotifier
{
    public void Show(Notification notification) => Log.Warning($"Notification: {notification.Title}: {notification.Text}");
}
