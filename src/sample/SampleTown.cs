namespace Orvenda.Sample;

/// <summary>Brightwater, an invented river town with a museum, a park and a forum, made on first start as a content folder.</summary>
public static class SampleTown
{
    /// <summary>Latitude of the town centre, the market square. Every venue lies within a few hundred metres of it.</summary>
    public const double Latitude = 56.2;

    /// <summary>Longitude of the town centre.</summary>
    public const double Longitude = 47.0;

    /// <summary>Raise this with every change to the town, so that folders made earlier are made again.</summary>
    private const string Version = "2";

    private const string StampFile = ".sample-town";

    /// <summary>Held open in a draft while it is being made; a process that ends, however it ends, lets go of it.</summary>
    public const string DraftLockFile = ".making";

    /// <summary>Whether <paramref name="folder"/> holds the whole town as this version of the program makes it.</summary>
    public static bool IsReady(string folder)
    {
        var stamp = Path.Combine(folder, StampFile);
        return File.Exists(stamp) && File.ReadAllText(stamp) == Version;
    }

    /// <summary>Makes the town in <paramref name="folder"/> unless it is there already. A failure leaves the folder as it was.</summary>
    /// <param name="progress">Told the finished share, from 0 to 1, on any thread but never on two at once.</param>
    /// <exception cref="IOException">The folder holds something other than a sample town.</exception>
    public static async Task EnsureAsync(string folder, Action<float>? progress = null, CancellationToken cancellation = default)
    {
        folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (IsReady(folder))
            return;
        if (Directory.Exists(folder) && !File.Exists(Path.Combine(folder, StampFile))
            && Directory.EnumerateFileSystemEntries(folder).Any())
            throw new IOException($"{folder} holds other files; the sample town needs a folder of its own.");

        RemoveAbandonedDrafts(folder);
        var draft = Directory.CreateDirectory($"{folder}.{Guid.NewGuid():N}").FullName;
        try
        {
            using (HoldDraft(draft, FileMode.CreateNew))
            {
                await TownFiles.Order().RunAsync(draft, progress, cancellation);
                await File.WriteAllTextAsync(Path.Combine(draft, StampFile), Version, cancellation);
            }
            Replace(folder, draft);
        }
        finally
        {
            if (Directory.Exists(draft))
                Directory.Delete(draft, recursive: true);
        }
    }

    /// <summary>The lock of a draft; it is deleted before it is let go of, so that no other process takes a finished draft for abandoned.</summary>
    private static FileStream HoldDraft(string draft, FileMode mode) =>
        new(Path.Combine(draft, DraftLockFile), mode, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);

    /// <summary>Deletes the drafts of runs that ended before they were done, such as one that was killed.</summary>
    private static void RemoveAbandonedDrafts(string folder)
    {
        var parent = Path.GetDirectoryName(folder)!;
        if (!Directory.Exists(parent))
            return;
        foreach (var draft in Directory.EnumerateDirectories(parent, $"{Path.GetFileName(folder)}.*"))
        {
            try
            {
                if (!File.Exists(Path.Combine(draft, DraftLockFile)))
                    continue;
                using (HoldDraft(draft, FileMode.Open))
                    Directory.Delete(draft, recursive: true);
            }
            catch (IOException)
            {
                // Still being made, or gone already.
            }
        }
    }

    private static void Replace(string folder, string draft)
    {
        // Another process may have finished the same work in the meantime, and may be serving from the folder by now.
        if (IsReady(folder))
            return;
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            Directory.Move(draft, folder);
        }
        catch (IOException) when (IsReady(folder))
        {
            // It finished between the check and the move.
        }
    }
}
