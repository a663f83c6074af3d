using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Orvenda.Backend;
using Orvenda.Engine.Device;

namespace Orvenda.Desktop;

/// <summary>Which backend the app talks to and how it trusts it. The link runs the local backend when that is the one.</summary>
public sealed class BackendLink : IAsyncDisposable
{
    private LocalBackend? _server;
    private IDisposable? _folderLock;

    private BackendLink(Settings settings, string host, string apiKey, X509Certificate2? certificate) => Network = new()
    {
        BackendHost = host,
        ApiKey = apiKey,
        ApiKeyHosts = settings.ApiKeyHosts,
        ProbeAddress = settings.ProbeAddress ?? $"https://{host}/probe",
        PinnedCertificate = certificate,
    };

    public NetworkSettings Network { get; }

    /// <summary>Whether the local backend, started by this link, found its accounts damaged and began them again.</summary>
    public bool AccountsWereReset => _server?.AccountsWereReset ?? false;

    /// <summary>Links to the backend that the settings name, or else to the local one, which is started unless offline.</summary>
    /// <param name="progress">Hears, on any thread, which share of the sample town has been made.</param>
    public static async Task<BackendLink> OpenAsync(Settings settings, Action<float>? progress = null)
    {
        if (settings.Host is null && !settings.IsOffline)
            return await ServeAsync(settings, progress).ConfigureAwait(false);

        // Offline the local backend keeps its address, which cached content is full of. Named as the host, it runs by itself.
        var local = BackendIdentity.Load(settings.DataFolder, settings.Port);
        return settings.Host is { } host && host != local.Host
            ? new BackendLink(settings, host, settings.ApiKey ?? "", ReadCertificate(settings.CertificateFile))
            : To(local, settings);
    }

    /// <summary>Starts the local backend, which runs until the link is disposed.</summary>
    public static async Task<BackendLink> ServeAsync(Settings settings, Action<float>? progress = null)
    {
        var folderLock = FolderLock.ForBackend(settings.DataFolder);
        try
        {
            var server = await LocalBackend.StartAsync(new BackendOptions(settings.DataFolder)
            {
                Port = settings.Port,
                ContentFolder = settings.ContentFolder,
                Progress = progress,
            }).ConfigureAwait(false);

            var link = To(server.Identity, settings);
            (link._server, link._folderLock) = (server, folderLock);
            return link;
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>Links to a local backend that somebody else starts and stops.</summary>
    public static BackendLink To(BackendIdentity local, Settings settings) =>
        new(settings, local.Host, local.ApiKey, local.Certificate);

    public async ValueTask DisposeAsync()
    {
        using (_folderLock)
        {
            if (Interlocked.Exchange(ref _server, null) is { } server)
                await server.DisposeAsync().ConfigureAwait(false);
        }
    }

    private static X509Certificate2? ReadCertificate(string? path)
    {
        try
        {
            return path is null ? null : X509Certificate2.CreateFromPem(File.ReadAllText(path));
        }
        catch (Exception error) when (error is CryptographicException || FileStore.IsFailure(error))
        {
            throw new StartException($"{path} is not a readable certificate in PEM form.");
        }
    }
}
