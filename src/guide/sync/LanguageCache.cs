namespace Orvenda.Guide;

/// <summary>A record that the backend has in every language, kept on the device as one file per language.</summary>
/// <param name="download">Fetches the record of a language code, or gives nothing.</param>
internal sealed class LanguageCache<T>(string folder, string fileName, Func<string, Task<T?>> download) where T : class
{
    public CachedFile File(string code) => new(folder, string.Format(fileName, code));

    /// <summary>The cached record or, when there is none that can be read, the backend's.</summary>
    public async Task<T?> Load(string code) => await File(code).TryRead<T>() ?? await download(code);

    /// <summary>Refreshes every language's file when online, and hands over the current language's record, if any.</summary>
    public async Awaitable Assert(bool connection, Action<T> use)
    {
        List<Awaitable> writes = [];
        foreach (var code in DATA.Codes)
        {
            var record = connection ? await download(code) : null;
            if (record is not null)
                writes.Add(File(code).TryWrite(Json.Write(record)));
            else if (IsCurrent(code))
                record = await (connection ? File(code).TryRead<T>() : Load(code));

            // Asked again, because the user may have switched language meanwhile.
            if (record is not null && IsCurrent(code))
                use(record);
        }
        await Awaitable.WhenAll(writes);
    }

    private static bool IsCurrent(string code) => code == DATA.Required.LangCode;
}
