using System.Collections.Concurrent;

namespace Orvenda.Guide;

// The catalogue's cached records, read while the start waits, for the refresh that follows the wait.
public static partial class Loader
{
    private const int ReadAheadThreads = 4;

    /// <summary>The records read ahead by their files' paths; nothing when no read-ahead is in use.</summary>
    private static ConcurrentDictionary<string, ReadRecord>? s_readAhead;

    /// <summary>
    /// Reads the cached record of every venue in the cached versions list, in every language, off the loop. The
    /// next catalogue refresh takes a record from here only while its file is as it was when it was read, and then lets
    /// go of the rest.
    /// </summary>
    public static async Awaitable ReadCatalogueAhead()
    {
        var store = s_readAhead = new();
        if (await VersionsFile.TryRead<List<DataVersions>>() is not { } versions)
            return;
        var paths = versions.SelectMany(listed => DATA.Codes.Select(code => RecordFile(listed.id, code).Path)).ToList();
        await Awaitable.Run(() => Parallel.ForEach(paths, new ParallelOptions { MaxDegreeOfParallelism = ReadAheadThreads }, path =>
        {
            // A record that cannot be read now is read again by the refresh, which says what is wrong with it.
            try
            {
                var stamp = FileStamp.Of(path);
                if (stamp.Exists && ReferenceEquals(store, s_readAhead))
                    store[path] = new(stamp, Records.Parse<ItemLocation>(File.ReadAllText(path)));
            }
            catch (Exception exception) when (Records.IsBadData(exception))
            {
            }
        }));
    }

    /// <summary>The record read ahead from a file that has not changed since.</summary>
    private static ItemLocation? TakeReadAhead(CachedFile file) =>
        s_readAhead is { } store && store.TryRemove(file.Path, out var read) && read.Stamp == FileStamp.Of(file.Path)
            ? read.Record
            : null;

    private static void DropReadAhead() => s_readAhead = null;

    private sealed record ReadRecord(FileStamp Stamp, ItemLocation Record);

    /// <summary>What tells a file from the same one written again: its length and the time of its last write.</summary>
    private readonly record struct FileStamp(bool Exists, long Length, DateTime Written)
    {
        public static FileStamp Of(string path)
        {
            var file = new FileInfo(path);
            return file.Exists ? new(true, file.Length, file.LastWriteTimeUtc) : default;
        }
    }
}
