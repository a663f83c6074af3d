namespace Orvenda.Engine.Device;

/// <summary>Writes to a temporary file, flushes it and renames it, so that nobody ever sees half a file.</summary>
public sealed class AtomicFileWriter : IFileWriter
{
    private const string TemporaryEnding = ".tmp";

    /// <summary>
    /// Deletes the temporary files that a process killed in the middle of a write left below a folder. Only call it while
    /// nothing writes there, as at the start of the one process that may use the folder.
    /// </summary>
    public static void RemoveLeftovers(string folder)
    {
        var leftovers = Directory.EnumerateFiles(folder, $".*{TemporaryEnding}", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) is { Length: 1 + 32 + 4 } name && name[1..33].All(char.IsAsciiHexDigit));
        foreach (var path in leftovers)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception error) when (FileStore.IsFailure(error))
            {
                Log.Warning($"A temporary file cannot be deleted: {error.Message}");
            }
        }
    }

    /// <remarks>Every folder and file that it makes is its owner's alone.</remarks>
    public void Write(string path, ReadOnlySpan<byte> content)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        OwnerOnly.Make(folder);
        var temporary = Path.Join(folder, $".{Guid.NewGuid():N}{TemporaryEnding}");
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly.FileMode;

        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }
}
