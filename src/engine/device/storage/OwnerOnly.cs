namespace Orvenda.Engine.Device;

/// <summary>
/// The permissions of the data folder and all in it, which hold the user's name, progress and secrets: the owner's
/// alone. Folders and files that are made are made so; those left by an earlier, laxer version are tightened.
/// </summary>
public static class OwnerOnly
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    /// <summary>Makes the folder and any missing ones above it, or tightens it if it exists, and returns its full path.</summary>
    public static string Folder(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(path).FullName;
        Make(path);
        var folder = Path.GetFullPath(path);
        Tighten(folder, FolderMode);
        return folder;
    }

    /// <summary>Makes a folder, and any missing ones above it, if it is not there; one that is there is left as it is.</summary>
    public static void Make(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        // The mode given to the system's call is only that of the last folder: those above it are made one by one.
        var missing = new Stack<string>();
        for (var folder = Path.GetFullPath(path); !Directory.Exists(folder); folder = Path.GetDirectoryName(folder)!)
            missing.Push(folder);
        while (missing.TryPop(out var folder))
            Directory.CreateDirectory(folder, FolderMode);
    }

    /// <summary>Makes the folder as <see cref="Folder"/> does, and tightens the files directly inside it.</summary>
    public static string FolderAndFiles(string path)
    {
        var folder = Folder(path);
        if (!OperatingSystem.IsWindows())
        {
            foreach (var file in Directory.EnumerateFiles(folder))
                Tighten(file, FileMode);
        }
        return folder;
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void Tighten(string path, UnixFileMode mode)
    {
        try
        {
            if ((File.GetUnixFileMode(path) & ~mode) != 0)
                File.SetUnixFileMode(path, File.GetUnixFileMode(path) & mode);
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            // A folder of somebody else's that may be written but not changed still works; it is only less private.
            Log.Warning($"The permissions of {path} cannot be narrowed: {error.Message}");
        }
    }
}
