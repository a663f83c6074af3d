using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Orvenda.Sample;

namespace Orvenda.Backend;

/// <summary>The whole backend, on loopback HTTPS: content, accounts, the assistant, tiles and directions.</summary>
public sealed class LocalBackend : IAsyncDisposable
{
    private const int LargestBody = 256 * 1024;

    private readonly WebApplication _server;
    private readonly UserStore _users;
    private readonly ContentFolder _content;
    private readonly TaskCompletionSource _filesRead = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _contentRead = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private LocalBackend(BackendIdentity identity, WebApplication server, ContentFolder content, UserStore users, TimeProvider time)
    {
        Identity = identity;
        _users = users;
        _content = content;
        _server = server;

        var tokens = new AccessTokens(identity.SigningKey, time);
        var router = new Router(_server, identity.ApiKey, tokens, users, time, _filesRead.Task, _contentRead.Task);
        new CatalogueApi(content).Map(router);
        new AccountApi(content, users, tokens).Map(router);
        new ProgressApi(content, users).Map(router);
        new ChatApi(content).Map(router);
        new MapApi(content, time).Map(router);
    }

    public BackendIdentity Identity { get; }

    /// <summary>Whether the accounts were damaged and begun again at this start, so that every visitor must log in anew.</summary>
    public bool AccountsWereReset => _users.WasReset;

    /// <summary>
    /// Ends when the content has been read and found sound, and fails with the reason when it is not. Until then the
    /// backend holds the requests that need it.
    /// </summary>
    public Task ContentRead => _contentRead.Task;

    /// <summary>Starts serving, and ends once the content has been read. All the work is done on the thread pool.</summary>
    /// <exception cref="BackendException">The content is wrong, the port is taken or the data folder is unusable.</exception>
    public static Task<LocalBackend> StartAsync(BackendOptions options, CancellationToken cancellation = default) =>
        Task.Run(async () =>
        {
            var backend = await LaunchAsync(options, cancellation);
            try
            {
                await backend.ContentRead;
                return backend;
            }
            catch
            {
                await backend.DisposeAsync();
                throw;
            }
        }, cancellation);

    /// <summary>
    /// Starts serving, and ends as soon as the backend listens: what needs no venues is answered at once, while the
    /// content is read behind, as <see cref="ContentRead"/> says. All the work is done on the thread pool.
    /// </summary>
    /// <exception cref="BackendException">The port is taken, the data folder is unusable or the sample town cannot be made.</exception>
    public static Task<LocalBackend> ListenAsync(BackendOptions options, CancellationToken cancellation = default) =>
        Task.Run(() => LaunchAsync(options, cancellation), cancellation);

    public ValueTask DisposeAsync() => new(Task.Run(async () =>
    {
        await _server.StopAsync();
        await _server.DisposeAsync();
        _users.Dispose();
    }));

    private static async Task<LocalBackend> LaunchAsync(BackendOptions options, CancellationToken cancellation)
    {
        var contentFolder = options.ContentFolder ?? await PrepareSampleTownAsync(options, cancellation);
        var identity = BackendIdentity.Load(options.DataFolder, options.Port);
        var content = new ContentFolder(contentFolder, identity.Address);
        var files = new PrivateFiles(options.DataFolder);

        // The accounts open beside the making of the server, both of which the listening waits for.
        var opening = Task.Run(() => UserStore.Open(files), CancellationToken.None);
        var server = CreateServer(identity);
        UserStore users;
        try
        {
            users = await opening;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
        var backend = new LocalBackend(identity, server, content, users, options.Time);
        try
        {
            await backend._server.StartAsync();
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            await backend.DisposeAsync();
            var reason = error.GetBaseException().Message;
            throw new BackendException($"The backend cannot listen on {identity.Host}: {reason}", error);
        }
        if (options.Port is not null)
            identity.RememberPort(files);
        _ = Task.Run(backend.ReadContent, CancellationToken.None);
        return backend;
    }

    /// <summary>Reads the content in two steps, each of which lets the requests that wait for it go on.</summary>
    private void ReadContent()
    {
        try
        {
            if (_content.ReadFiles())
                _filesRead.TrySetResult();
            _content.ReadVenues();
            _filesRead.TrySetResult();
            _contentRead.TrySetResult();
        }
        catch (Exception error)
        {
            _filesRead.TrySetException(error);
            _contentRead.TrySetException(error);

            // No request may have waited for the files; the failure is told through ContentRead.
            _ = _filesRead.Task.Exception;
        }
    }

    private static async Task<string> PrepareSampleTownAsync(BackendOptions options, CancellationToken cancellation)
    {
        var folder = Path.Combine(options.DataFolder, "sample");
        try
        {
            await SampleTown.EnsureAsync(folder, options.Progress, cancellation);
            return folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new BackendException($"The sample town cannot be made: {error.Message}", error);
        }
    }

    // The empty builder reads no settings, watches no files and logs nothing.
    private static WebApplication CreateServer(BackendIdentity identity)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = LargestBody;
            kestrel.Listen(IPAddress.Loopback, identity.Port, listener => listener.UseHttps(identity.ServerCertificate));
        });
        builder.Services.AddRoutingCore()
            .AddSingleton<IHostLifetime, EmbeddedLifetime>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1));
        return builder.Build();
    }

    /// <summary>Leaves Ctrl+C and the other signals to the program that the backend runs in.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
