namespace Orvenda.Guide;

/// <summary>A file of the cache. Its name may come from the backend: the file store keeps it inside its folder.</summary>
internal readonly record struct CachedFile(string Folder, string Name)
{
    public string Path => MemoryUtility.PathOf(Name, Folder);

    public bool Exists => File.Exists(Path);

    /// <summary>Like <see cref="Exists"/>, with a warning when it does not.</summary>
    public bool IsFound()
    {
        if (Exists)
            return true;
        DebugLog.Warning($"File {Name} not found! Path: {Folder}");
        return false;
    }

    /// <summary>Reads the file's record on any thread, and throws when there is none.</summary>
    public T Read<T>() where T : class => Records.Parse<T>(File.ReadAllText(Path));

    /// <summary>The file's record; nothing when the file is missing or unreadable.</summary>
    public async Task<T?> TryRead<T>() where T : class => Exists ? await Records.ReadOrLog(Read<T>) : null;

    public Awaitable Write(string text) => MemoryUtility.Save.Async.Text(Name, Folder, text);

    /// <summary>Writes a copy of something that can be fetched again, so a failure is only logged.</summary>
    public Task<bool> TryWrite(string text)
    {
        var file = this;
        return Records.Attempt(() => file.Write(text));
    }
}
