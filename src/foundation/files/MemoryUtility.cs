using Orvenda.Engine.Device;

namespace Orvenda.Collections;

/// <summary>
/// The local file store. A file is addressed by its name, which may come from a server, and its folder, which may not.
/// </summary>
public static partial class MemoryUtility
{
    /// <summary>Where a file lies. Saving, checking and loading all ask here, so no name leads out of its folder.</summary>
    public static string PathOf(string fileName, string filePath) => Path.Join(filePath, FileNames.Confine(fileName));

    public static bool Exists(string fileName, string filePath) => File.Exists(PathOf(fileName, filePath));

    /// <summary>Creates the folder that holds a file.</summary>
    public static void EnsureDirectory(string filePath)
    {
        if (Path.GetDirectoryName(filePath) is { Length: > 0 } folder)
            OwnerOnly.Make(folder);
    }

    /// <summary>Deletes a folder with everything in it; a missing one is left at that.</summary>
    public static void DeleteDirectory(params string[] filePath)
    {
        var folder = Path.Join(filePath);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>The bytes in a folder and all below it. The folder must exist.</summary>
    public static long GetDirectorySize(params string[] filePath)
    {
        var folder = Path.Join(filePath);
        EnsureDirectory(folder);
        return new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);
    }
}
