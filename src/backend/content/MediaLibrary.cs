using System.Collections.Concurrent;

namespace Orvenda.Backend;

/// <summary>
/// The files that the content names. A request is only ever looked up here, never turned into a path. Venues are read on
/// several threads, so what they publish is guarded by a lock.
/// </summary>
internal sealed class MediaLibrary(string root, string address)
{
    public const string Route = "/media/";

    private readonly Dictionary<string, string> _files = [];
    private readonly Dictionary<string, string?> _verdicts = [];

    /// <summary>Why a file cannot be served, or null if it can.</summary>
    public string? Refuse(string path)
    {
        if (!path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return "lies outside the content folder";
        if (!File.Exists(path))
            return "does not exist";
        for (var step = path; step != root; step = Path.GetDirectoryName(step)!)
        {
            if (File.GetAttributes(step).HasFlag(FileAttributes.ReparsePoint))
                return "is behind a symbolic link, which could lead out of the content folder";
        }
        return null;
    }

    /// <summary>
    /// <see cref="Refuse"/> while the content is read, where the same file is named by many records: asked once a file.
    /// Requests still go through <see cref="Refuse"/> every time.
    /// </summary>
    public string? RefuseWhileReading(string path)
    {
        lock (_verdicts)
        {
            if (_verdicts.TryGetValue(path, out var known))
                return known;
        }
        var reason = Refuse(path);
        lock (_verdicts)
            _verdicts[path] = reason;
        return reason;
    }

    /// <summary>
    /// Opens the pictures and models among the given files, each once and side by side, since decoding is most of the
    /// time that reading a content folder takes; returns why each one that does not open cannot be used.
    /// </summary>
    public IReadOnlyDictionary<string, string> Open(IEnumerable<string> paths)
    {
        var refused = new ConcurrentDictionary<string, string>();
        Parallel.ForEach(paths.Distinct().Where(MediaCheck.Opens), path =>
        {
            if (MediaCheck.Refuse(path) is { } reason)
                refused[path] = reason;
        });
        return refused;
    }

    /// <summary>Starts serving a file and returns its address.</summary>
    public string Publish(string path)
    {
        var steps = Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar);
        lock (_files)
            _files[string.Join('/', steps)] = path;
        return address + Route + string.Join('/', steps.Select(Uri.EscapeDataString));
    }

    public string? Find(string name)
    {
        string? path;
        lock (_files)
            _files.TryGetValue(name, out path);
        return path is not null && Refuse(path) is null ? path : null;
    }
}
