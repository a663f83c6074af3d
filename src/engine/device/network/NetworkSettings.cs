using System.Net;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Orvenda.Engine.Device;

/// <summary>Whom the app talks to and whom it trusts. A host is written as "name" or "name:port".</summary>
public sealed record NetworkSettings
{
    /// <summary>The header that carries <see cref="ApiKey"/>.</summary>
    public const string ApiKeyHeader = "ORVENDA-API-KEY";

    public string BackendHost { get; init; } = "";

    public string ApiKey { get; init; } = "";

    /// <summary>The hosts besides the backend's that may be given the API key.</summary>
    public IReadOnlyList<string> ApiKeyHosts { get; init; } = [];

    /// <summary>The address whose answer means that the app is online.</summary>
    public string ProbeAddress { get; init; } = "";

    /// <summary>
    /// The only certificate that the backend's host may show. Without one the system's trust decides, as for all other hosts.
    /// </summary>
    public X509Certificate2? PinnedCertificate { get; init; }

    /// <summary>How long a download may go without a byte before it fails.</summary>
    public TimeSpan StallLimit { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>How many downloads may run at once; the others wait for their turn.</summary>
    public int MaxTransfers { get; init; } = 16;

    /// <summary>How many of them may go to one host, each on a connection of its own that later ones reuse.</summary>
    public int MaxTransfersPerHost { get; init; } = 6;

    /// <summary>
    /// How many requests that someone waits on may run at once, in all and to one host. They have turns of their own, so
    /// that the downloads of a large venue do not hold them up.
    /// </summary>
    public (int Total, int PerHost) MaxRequests { get; init; } = (16, 8);

    public bool MayReceiveApiKey(Uri address) =>
        !(Uri.TryCreate(ProbeAddress, UriKind.Absolute, out var probe) && probe == address)
        && ApiKeyHosts.Append(BackendHost).Any(host => IsHttpsOn(address, host));

    /// <summary>The header with the API key for an address that may be given it; none for any other.</summary>
    public IReadOnlyList<(string Name, string Value)> ApiKeyFor(Uri address) =>
        ApiKey.Length > 0 && MayReceiveApiKey(address) ? [(ApiKeyHeader, ApiKey)] : [];

    /// <summary>Leaves the key out, as the text may end up in a log.</summary>
    public override string ToString() => BackendHost;

    /// <summary>
    /// The real transport. It leaves redirects to <see cref="Network"/>, which knows what must not follow them.
    /// </summary>
    public HttpMessageHandler CreateHandler() => new HttpClientHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.All,
        Proxy = new SystemProxy(),
        ServerCertificateCustomValidationCallback = (request, certificate, _, errors) =>
            PinnedCertificate is { } pinned && IsHttpsOn(request.RequestUri!, BackendHost)
                ? certificate is not null && certificate.RawDataMemory.Span.SequenceEqual(pinned.RawDataMemory.Span)
                : errors == SslPolicyErrors.None,
    };

    private static bool IsHttpsOn(Uri address, string host) =>
        Uri.TryCreate($"https://{host}", UriKind.Absolute, out var origin) && Network.IsSameOrigin(address, origin);

    /// <summary>The system's proxy for everything but this machine, which a proxy could not reach.</summary>
    private sealed class SystemProxy : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
