using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;

namespace Orvenda.Engine.Media;

/// <summary>
/// Pictures by address, downloaded once and kept on disk. Every load yields a texture of its own, which the caller
/// disposes; the loads of one address share one decoded copy while any of them is held, since lists and signs often
/// show the same picture many times. Reading and decoding happen off the frame loop.
/// </summary>
public sealed class ImageCache(Network network, FileStore files, string folder)
{
    private readonly Dictionary<string, Task<Entry>> _fetches = [];
    private readonly Dictionary<Wanted, Shown> _shown = [];

    /// <summary>The limit for one download.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(60);

    public bool Contains(string url) => File.Exists(PathOf(url));

    /// <summary>
    /// Yields the picture, or throws when it cannot be had. With a <paramref name="longestSide"/> in pixels, a larger
    /// picture comes that long on its longer side, for a view that never shows it larger: the loads of an address at one
    /// size share a copy.
    /// </summary>
    public async Task<Texture2D> Load(string url, int longestSide = int.MaxValue)
    {
        var wanted = new Wanted(url, longestSide);
        if (Lease(wanted) is { } held)
            return held;

        var entry = await Fetch(url);
        if (entry.WriteError is { } error)
            Log.Warning($"A picture could not be cached: {error.Message}");
        if (entry.TakePicture() is { } decoded)
            return Share(wanted, await Task.Run(() => Texture2D.Fit(decoded, longestSide)));
        return Lease(wanted) ?? Share(wanted, await Task.Run(() => Texture2D.Decode(entry.File, longestSide)!));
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

    private Texture2D? Lease(Wanted wanted)
    {
        lock (_shown)
            return _shown.GetValueOrDefault(wanted)?.Lease();
    }

    /// <summary>Makes a freshly decoded picture the shared one, unless another load of the address got there first.</summary>
    private Texture2D Share(Wanted wanted, Texture2D picture)
    {
        lock (_shown)
        {
            if (_shown.TryGetValue(wanted, out var shown))
            {
                picture.Dispose();
                return shown.Lease();
            }
            _shown[wanted] = shown = new Shown(this, wanted, picture);
            return shown.Lease();
        }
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

    /// <summary>An address, and the longest side that its picture may have.</summary>
    private readonly record struct Wanted(string Url, int LongestSide);

    /// <summary>One decoded picture and how many textures show it; the last of them to be disposed frees it.</summary>
    private sealed class Shown(ImageCache cache, Wanted wanted, Texture2D picture)
    {
        private int _holders;

        /// <summary>Called with the cache's lock held.</summary>
        public Texture2D Lease()
        {
            _holders++;
            return picture.Share(Release);
        }

        private void Release()
        {
            lock (cache._shown)
            {
                if (--_holders > 0)
                    return;
                cache._shown.Remove(wanted);
                picture.Dispose();
            }
        }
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
