using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Orvenda.Backend;
using Orvenda.Engine.Device;
using Orvenda.Sample;

namespace Orvenda.Desktop;

/// <summary>Which backend the app talks to and how it trusts it. The link runs the local backend when that is the one.</summary>
public sealed class BackendLink : IAsyncDisposable
{
    private readonly CancellationTokenSource _stopping = new();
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

    /// <summary>
    /// Ends when the backend can be asked: at once, unless the local backend is not yet listening. Requests made after
    /// it may still wait inside the backend while it reads its content. It fails with the reason when the start fails.
    /// </summary>
    public Task Listening { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Ends when the backend has started, its content read: at once, unless the local backend is still starting. It
    /// fails with the reason when that start fails.
    /// </summary>
    public Task Started { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Links at once, and starts the local backend, when that is the one, on the thread pool. Only its keys and port are
    /// read here, which a client needs; the content, the sample town and the listening follow, as <see cref="Started"/> says.
    /// </summary>
    /// <param name="progress">Hears, on any thread, which share of the sample town has been made.</param>
    /// <param name="townAfter">
    /// What the making of a sample town waits for: it keeps every core busy for seconds, which should not be the seconds
    /// in which a window draws its first pictures.
    /// </param>
    /// <exception cref="StartException">Another copy runs the local backend of this data folder.</exception>
    /// <exception cref="BackendException">The backend's keys cannot be read or made.</exception>
    public static BackendLink Begin(Settings settings, Action<float>? progress = null, Task? townAfter = null) =>
        settings.Host is null && !settings.IsOffline ? Serve(settings, progress, townAfter) : Offline(settings);

    /// <summary>Links to the backend that the settings name, or else to the local one, which is started unless offline.</summary>
    /// <param name="progress">Hears, on any thread, which share of the sample town has been made.</param>
    public static async Task<BackendLink> OpenAsync(Settings settings, Action<float>? progress = null)
    {
        var link = Begin(settings, progress);
        await link.WhenStarted().ConfigureAwait(false);
        return link;
    }

    /// <summary>Starts the local backend, which runs until the link is disposed.</summary>
    public static async Task<BackendLink> ServeAsync(Settings settings, Action<float>? progress = null)
    {
        var link = Serve(settings, progress);
        await link.WhenStarted().ConfigureAwait(false);
        return link;
    }

    /// <summary>Links to a local backend that somebody else starts and stops.</summary>
    public static BackendLink To(BackendIdentity local, Settings settings) =>
        new(settings, local.Host, local.ApiKey, local.Certificate);

    public async ValueTask DisposeAsync()
    {
        using (_folderLock)
        {
            await _stopping.CancelAsync().ConfigureAwait(false);

            // A start that is cut short has nothing to stop, and one that failed has said so already.
            await Started.ContinueWith(_ => { }, TaskScheduler.Default).ConfigureAwait(false);
            if (Interlocked.Exchange(ref _server, null) is { } server)
                await server.DisposeAsync().ConfigureAwait(false);
        }
    }

    private static BackendLink Serve(Settings settings, Action<float>? progress, Task? townAfter = null)
    {
        var folderLock = FolderLock.ForBackend(settings.DataFolder);
        try
        {
            var link = To(BackendIdentity.Load(settings.DataFolder, settings.Port), settings);
            link._folderLock = folderLock;
            var listening = link.ListenInBackground(settings, progress, townAfter);
            link.Listening = listening;
            link.Started = ReadInBackground(listening);
            return link;
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>Waits for the start, and lets go of the link when the start fails.</summary>
    private async Task WhenStarted()
    {
        try
        {
            await Started.ConfigureAwait(false);
        }
        catch
        {
            await DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    private static BackendLink Offline(Settings settings)
    {
        // Offline the local backend keeps its address, which cached content is full of. Named as the host, it runs by itself.
        var local = BackendIdentity.Load(settings.DataFolder, settings.Port);
        return settings.Host is { } host && host != local.Host
            ? new BackendLink(settings, host, settings.ApiKey ?? "", ReadCertificate(settings.CertificateFile))
            : To(local, settings);
    }

    private async Task<LocalBackend> ListenInBackground(Settings settings, Action<float>? progress, Task? townAfter)
    {
        // The local backend makes its sample town in this folder of the data folder when it is given no content.
        if (townAfter is not null && settings.ContentFolder is null
            && !SampleTown.IsReady(Path.Combine(settings.DataFolder, "sample")))
        {
            await townAfter.WaitAsync(_stopping.Token).ConfigureAwait(false);
        }

        var options = new BackendOptions(settings.DataFolder)
        {
            Port = settings.Port,
            ContentFolder = settings.ContentFolder,
            Progress = progress,
        };
        return _server = await LocalBackend.ListenAsync(options, _stopping.Token).ConfigureAwait(false);
    }

    private static async Task ReadInBackground(Task<LocalBackend> listening)
    {
        var server = await listening.ConfigureAwait(false);
        await server.ContentRead.ConfigureAwait(false);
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
