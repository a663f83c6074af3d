using Orvenda.Engine.Device;

namespace Orvenda.Desktop;

/// <summary>
/// Keeps a second copy of the app, or of the local backend, off a data folder. The system lets go of the lock when the
/// process ends, so a crash leaves none behind.
/// </summary>
internal static class FolderLock
{
    /// <summary>EWOULDBLOCK, which the runtime passes on when another process holds the lock.</summary>
    private const int Held = 11;

    public static IDisposable ForApp(string folder) => Take(folder, "app.lock", "Orvenda");

    public static IDisposable ForBackend(string folder) => Take(folder, "backend.lock", "The local backend");

    private static FileStream Take(string folder, string fileName, string holder)
    {
        try
        {
            // A lock file from an earlier run would still open in a folder that has become read-only since.
            OwnerOnly.Folder(folder);
            File.Create(Path.Join(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = OwnerOnly.FileMode;
            return new FileStream(Path.Join(folder, fileName), options);
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            throw new StartException(error.HResult == Held
                ? $"{holder} is already running with the data folder {folder}."
                : $"The data folder {folder} cannot be written: {error.Message}");
        }
    }
}
