namespace Orvenda.Engine.Device;

/// <summary>One HTTP exchange to be made. Its limits run on real time, whatever clock the frame loop has.</summary>
public sealed class Transfer
{
    /// <exception cref="UriFormatException">The address is not a web address.</exception>
    public Transfer(string? url) =>
        Address = Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "https" or "http"
            ? address
            : throw new UriFormatException($"Not a web address: \"{url}\"");

    public Uri Address { get; }

    public HttpMethod Method { get; init; } = HttpMethod.Get;

    public string? ContentType { get; init; }

    public byte[]? Body { get; init; }

    /// <summary>Headers for the addressed host alone: they do not follow a redirect to another.</summary>
    public IReadOnlyList<(string Name, string Value)> SecretHeaders
    {
        get;
        init => field = value.All(header => header.Value.All(letter => letter is >= ' ' and <= '~'))
            ? value
            : throw new FormatException("A header's value may only hold printable ASCII.");
    } = [];

    /// <summary>The limit for the whole exchange; zero means none.</summary>
    public TimeSpan Timeout { get; init; }

    /// <summary>The limit for the time without a byte; zero means none.</summary>
    public TimeSpan StallLimit { get; init; }

    /// <summary>Whether someone waits on the answer, so that it takes its turn apart from the downloads.</summary>
    public bool IsUrgent { get; init; }

    /// <summary>Told which fraction of the answer has come, from 0 to 1.</summary>
    public IProgress<float>? Progress { get; init; }
}
