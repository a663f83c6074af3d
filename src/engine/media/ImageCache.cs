using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;

namespace Orvenda.Engine.Media;

/// <summary>
/// Pictures by address, downloaded once and kept on disk. Nothing is kept in memory: every load yields a texture of its own,
/// which the caller disposes. Reading and decoding happen off the frame loop.
/// </summary>
public sealed class ImageCache(Network network, FileStore files, string folder)
{
    private readonly Dictionary<string, Task<Entry>> _fetches = [];

    /// <summary>The limit for one download.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(60);

    public bool Contains(string url) => File.Exists(PathOf(url));

    /// <summary>Yields the picture, or throws when it cannot be had.</summary>
    public async Task<Texture2D> Load(string url)
    {
        var entry = await Fetch(url);
        if (entry.WriteError is { } error)
            Log.Warning($"A picture could not be cached: {error.Message}");
        return entry.TakePicture() ?? await Task.Run(() => Texture2D.Decode(entry.File)!);
    }

    /// <summary>
    /// Makes sure that the picture is on disk for later, or throws: an <see cref="IOException"/> when the disk is at fault.
    /// </summary>
    public async Task Store(string url)
    {
        if (Contains(url))
            return;

        var entry = await Fetch(url);
        entry.TakePicture()?.Dispose();
        if (entry.WriteError is { } error)
            throw new IOException(error.Message, error);
    }

    private string PathOf(string url) => Path.Join(folder, FileNames.Digest(url));

    /// <summary>Joins the running fetch of an address, or starts one.</summary>
    private Task<Entry> Fetch(string url)
    {
        lock (_fetches)
        {
            if (!_fetches.TryGetValue(url, out var fetch))
                _fetches[url] = fetch = Task.Run(() => ReadOrDownload(url));
            return fetch;
        }
    }

    private async Task<Entry> ReadOrDownload(string url)
    {
        try
        {
            return Read(url) ?? await Download(url);
        }
        finally
        {
            lock (_fetches)
                _fetches.Remove(url);
        }
    }

    private Entry? Read(string url)
    {
        try
        {
            return Contains(url) ? Entry.Decode(File.ReadAllBytes(PathOf(url))) : null;
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            return null;
        }
    }

    private async Task<Entry> Download(string url)
    {
        var entry = Entry.Decode(await network.Download(url, Timeout))
            ?? throw new InvalidDataException("The file is not a picture.");
        try
        {
            files.Write(PathOf(url), entry.File);
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            entry.WriteError = error;
        }
        return entry;
    }

    private sealed class Entry(byte[] file, Texture2D picture)
    {
        private Texture2D? _picture = picture;

        public byte[] File => file;

        public Exception? WriteError { get; set; }

        public static Entry? Decode(byte[] file) => Texture2D.Decode(file) is { } picture ? new(file, picture) : null;

        /// <summary>The file was decoded to check it; the first to ask is spared decoding it again.</summary>
        public Texture2D? TakePicture() => Interlocked.Exchange(ref _picture, null);
    }
}
