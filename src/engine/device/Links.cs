namespace Orvenda.Engine.Device;

/// <summary>Opens addresses outside the app.</summary>
public sealed class Links(Action<Uri> browser)
{
    /// <summary>Addresses come from content, so one that would open a local file or start a program is refused.</summary>
    public void Open(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "https" or "http" or "mailto" or "tel")
            browser(address);
        else
            Log.Warning($"Not a link that can be opened: \"{url}\"");
    }
}
