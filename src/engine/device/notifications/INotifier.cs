namespace Orvenda.Engine.Device;

/// <summary>Shows a notification now.</summary>
public interface INotifier
{
    void Show(Notification notification);
}
