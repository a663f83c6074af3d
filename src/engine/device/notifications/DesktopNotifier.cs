namespace Orvenda.Engine.Device;

/// <summary>The desktop's notification service, through <c>notify-send</c>.</summary>
public sealed class DesktopNotifier(INotifier fallback, string tool = "notify-send") : INotifier
{
    public void Show(Notification notification) => Task.Run(() =>
    {
        var urgency = notification.Channel.Importance switch { < 3 => "low", > 4 => "critical", _ => "normal" };

        // The service reads the body as markup, and the tool reads backslashes in it as escapes.
        var body = notification.Text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;").Replace(@"\", @"\\");
        if (ExternalTool.Run(tool, ["--app-name=Orvenda", $"--urgency={urgency}", "--", notification.Title, body]) is null)
            fallback.Show(notification);
    }).Forget();
}
