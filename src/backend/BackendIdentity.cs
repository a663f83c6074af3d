using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Orvenda.Backend;

/// <summary>What a client needs to reach and trust the backend of one data folder, whether or not it is running.</summary>
public sealed class BackendIdentity
{
    private const string PortFile = "port";

    private BackendIdentity(PrivateFiles files, int? port)
    {
        // Remaking a key signs everybody out and a new port makes cached pictures load again; nothing else is lost.
        ApiKey = files.ReadOrRemake("api.key", NewSecret, IsSecret);
        SigningKey = Convert.FromHexString(files.ReadOrRemake("signing.key", NewSecret, IsSecret));
        var pem = files.ReadOrRemake("certificate.pem", NewCertificate, IsCertificate);
        Certificate = X509Certificate2.CreateFromPem(pem);
        ServerCertificate = X509Certificate2.CreateFromPem(pem, pem);
        Port = port ?? int.Parse(files.ReadOrRemake(PortFile, () => $"{FindFreePort()}", IsPort));
        if (Port is < 1 or > IPEndPoint.MaxPort)
            throw new BackendException($"{Port} is not a port: choose one from 1 to {IPEndPoint.MaxPort}.");
    }

    /// <summary>The same at every start, because content cached by the app holds full addresses.</summary>
    public int Port { get; }

    /// <summary>The host with its port, as it stands after "https://".</summary>
    public string Host => $"{IPAddress.Loopback}:{Port}";

    public string Address => $"https://{Host}";

    public string ApiKey { get; }

    /// <summary>The self-signed certificate, without its private key, that clients should trust for <see cref="Host"/>.</summary>
    public X509Certificate2 Certificate { get; }

    public string ProbeUrl => $"{Address}/probe";

    /// <summary>The template of the map's tiles. They are drawn at double density: 512 pixels for the usual 256.</summary>
    public string TileUrl => $"{Address}/tiles/{{z}}/{{x}}/{{y}}.png";

    /// <summary>The OSRM route service, to be followed by "/longitude,latitude;longitude,latitude".</summary>
    public string DirectionsUrl => $"{Address}/route/v1/foot";

    internal byte[] SigningKey { get; }

    internal X509Certificate2 ServerCertificate { get; }

    /// <summary>Reads the identity of a data folder, and makes it if this is the first time.</summary>
    /// <exception cref="BackendException">The files cannot be written or are damaged.</exception>
    public static BackendIdentity Load(string dataFolder, int? port = null)
    {
        try
        {
            return new BackendIdentity(new PrivateFiles(dataFolder), port);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException
            or OverflowException or CryptographicException)
        {
            throw new BackendException($"The backend's keys in {dataFolder} cannot be used: {error.Message}", error);
        }
    }

    internal void RememberPort(PrivateFiles files) => files.Write(PortFile, $"{Port}");

    private static bool IsSecret(string text) => text.Length >= 64 && text.All(char.IsAsciiHexDigit);

    private static bool IsPort(string text) => int.TryParse(text, out var port) && port is >= 1 and <= IPEndPoint.MaxPort;

    private static bool IsCertificate(string pem)
    {
        try
        {
            X509Certificate2.CreateFromPem(pem, pem).Dispose();
            return true;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    private static string NewSecret() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    private static string NewCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Orvenda local backend", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForEndEntity());

        // Clients trust this very certificate and nobody could renew it for them, so it does not expire.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(8000));
        return $"{certificate.ExportCertificatePem()}\n{key.ExportPkcs8PrivateKeyPem()}\n";
    }

    // Below the range that the system hands to outgoing connections, so that it is likely to be free next time too.
    private static int FindFreePort()
    {
        while (true)
        {
            var port = Random.Shared.Next(20000, 32768);
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
                return port;
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
            {
            }
        }
    }
}
