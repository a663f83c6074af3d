namespace Orvenda.Guide;

/// <summary>A video, sound or model in the cache: where it comes from, where it is kept and who is told of its path.</summary>
internal sealed record MediaFile(string? Address, CachedFile File, Action<string?>? SetPath)
{
    /// <summary>A video or sound, of which there is one per language.</summary>
    public MediaFile(string? address, string folder, string fileName, string code, int id, Action<string?> setPath)
        : this(address, new CachedFile(folder, string.Format(fileName, code, id, Path.GetExtension(address))), setPath)
    {
    }

    /// <summary>A model, which all languages share.</summary>
    public MediaFile(string? address, string folder, int id, Action<string?>? setPath = null)
        : this(address, new CachedFile(folder, string.Format(Loader.BundleFileName, id)), setPath)
    {
    }

    /// <summary>Whether the owner has such a file at all.</summary>
    public bool IsWanted => !string.IsNullOrWhiteSpace(Address);

    public bool Check()
    {
        var present = File.Exists;
        DebugLog.Assert(present, $"File {File.Name} loaded", $"File {File.Name} not loaded");
        return present;
    }

    public void Load() => SetPath?.Invoke(File.Path);

    /// <summary>Fetches and stores the file; false when nothing came. A failed write reaches the caller.</summary>
    public async Task<bool> Download() => await Fetch() == Arrival.Stored;

    /// <summary>Fetches and stores the file, and tells how that went. A failed write reaches the caller.</summary>
    public async Task<Arrival> Fetch()
    {
        var loaded = await NetworkUtility.Load.WithReason.Byte(Address ?? "");
        DebugLog.Assert(loaded.Value is not null, $"{File.Name} loaded", $"{File.Name} not loaded");
        if (loaded.Value is not { } bytes)
        {
            SetPath?.Invoke(null);
            return loaded.IsDamaged ? Arrival.Damaged : Arrival.Missing;
        }

        await MemoryUtility.Save.Async.Data(File.Name, File.Folder, bytes);
        Load();
        return Arrival.Stored;
    }
}
