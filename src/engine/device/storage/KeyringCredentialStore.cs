namespace Orvenda.Engine.Device;

/// <summary>
/// The desktop's keyring, through <c>secret-tool</c>. Whatever the keyring will not take goes to another store.
/// </summary>
internal sealed class KeyringCredentialStore(ICredentialStore fallback, string tool = "secret-tool") : ICredentialStore
{
    /// <summary>Asking the keyring starts a process, so it is asked once for each name.</summary>
    private readonly Dictionary<string, string?> _known = [];

    public string? Get(string name)
    {
        // The fallback only holds a secret when the keyring refused it, which makes it the newer of the two.
        if (!_known.TryGetValue(name, out var secret))
            _known[name] = secret = fallback.Get(name) ?? ExternalTool.Run(tool, ["lookup", .. Attributes(name)]);
        return string.IsNullOrEmpty(secret) ? null : secret;
    }

    public void Set(string name, string secret)
    {
        // Through standard input, because every user of the machine can read a command line.
        if (ExternalTool.Run(tool, ["store", "--label=Orvenda", .. Attributes(name)], secret) is null)
            fallback.Set(name, secret);
        else
            fallback.Delete(name);
        _known[name] = secret;
    }

    public void Delete(string name)
    {
        // A keyring that is locked now may still hold the secret; an empty entry in the fallback keeps it from coming back.
        if (ExternalTool.Run(tool, ["clear", .. Attributes(name)]) is null)
            fallback.Set(name, "");
        else
            fallback.Delete(name);
        _known[name] = null;
    }

    private static string[] Attributes(string name) => ["application", "orvenda", "name", name];
}
