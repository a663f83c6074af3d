using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;

namespace Orvenda.Engine.Media;

/// <summary>
/// Pictures by address, downloaded once and kept on disk. Nothing is kept in memory: every load yields a texture of its own,
/// which the caller disposes. Reading and decoding happen off the frame loop.
/// </summary>
public sealed class ImageCache(Network network, FileStore files, string folder)
{
    private readonly Dictionary<string, Task<Download>> _downloads = [];

    /// <summary>The limit for one download.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(60);

    public bool Contains(string url) => File.Exists(PathOf(url));

    /// <summary>Yields the picture, or throws when it cannot be had.</summary>
    public Task<Texture2D> Load(string url) => Task.Run(async () =>
    {
        if (ReadCached(url) is { } cached)
            return cached;

        var download = await Fetch(url);
        if (download.WriteError is { } error)
            Log.Warning($"A picture could not be cached: {error.Message}");
        return download.TakePicture() ?? Texture2D.Decode(download.File)!;
    });

    /// <summary>Makes sure that the picture is on disk for later, or throws: an <see cref="IOException"/> when the disk is at fault.</summary>
    public Task Store(string url) => Task.Run(async () =>
    {
        if (Contains(url))
            return;

        var download = await Fetch(url);
        download.TakePicture()?.Dispose();
        if (download.WriteError is { } error)
            throw new IOException(error.Message, error);
    });

    private string PathOf(string url) => Path.Join(folder, FileNames.Digest(url));

    private Texture2D? ReadCached(string url)
    {
        try
        {
            return Contains(url) ? Texture2D.Decode(File.ReadAllBytes(PathOf(url))) : null;
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            return null;
        }
    }

    /// <summary>Joins the running download of an address, or starts one.</summary>
    private Task<Download> Fetch(string url)
    {
        lock (_downloads)
        {
            if (!_downloads.TryGetValue(url, out var download))
                _downloads[url] = download = Task.Run(() => DownloadAndKeep(url));
            return download;
        }
    }

    private async Task<Download> DownloadAndKeep(string url)
    {
        try
        {
            var file = await network.Download(url, Timeout);
            var download = new Download(file, Texture2D.Decode(file) ?? throw new InvalidDataException("The file is not a picture."));
            try
            {
                files.Write(PathOf(url), file);
            }
            catch (Exception error) when (FileStore.IsFailure(error))
            {
                download.WriteError = error;
            }
            return download;
        }
        finally
        {
            lock (_downloads)
                _downloads.Remove(url);
        }
    }

    private sealed class Download(byte[] file, Texture2D picture)
    {
        private Texture2D? _picture = picture;

        public byte[] File => file;

        public Exception? WriteError { get; set; }

        /// <summary>The file was decoded to check it; the first to ask is spared decoding it again.</summary>
        public Texture2D? TakePicture() => Interlocked.Exchange(ref _picture, null);
    }
}
