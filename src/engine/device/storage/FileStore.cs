using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvenda.Engine.Device;

/// <summary>The way by which the app writes its files: all or nothing, and not after it has been shut down.</summary>
public sealed class FileStore(IFileWriter writer)
{
    private static readonly JsonSerializerOptions StateFormat = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Writes share this lock; closing takes it alone.</summary>
    private readonly ReaderWriterLockSlim _gate = new();
    private bool _closed;

    /// <summary>Whether an error is the file system's, as opposed to a mistake in the program.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <inheritdoc cref="IFileWriter.Write"/>
    public void Write(string path, ReadOnlySpan<byte> content)
    {
        _gate.EnterReadLock();
        try
        {
            if (_closed)
                throw new OperationCanceledException("The app has been shut down.");
            writer.Write(path, content);
        }
        finally
        {
            _gate.ExitReadLock();
        }
    }

    /// <summary>The same write on another thread.</summary>
    public Task WriteAsync(string path, byte[] content) => Task.Run(() => Write(path, content));

    /// <summary>
    /// Reads a service's own JSON file. A damaged one is set aside, so that the next write does not destroy it, and the
    /// last good copy kept beside it is taken up instead, and written back in its place.
    /// </summary>
    internal T ReadState<T>(string path) where T : class, new()
    {
        if (!File.Exists(path))
            return new();
        if (TryReadState<T>(path) is { } state)
        {
            // A file from before copies were kept gets one now.
            if (!File.Exists(CopyOf(path)))
                Spare(path, File.ReadAllBytes(path));
            return state;
        }

        File.Move(path, path + ".damaged", overwrite: true);
        if (File.Exists(CopyOf(path)) && TryReadState<T>(CopyOf(path)) is { } copy)
        {
            Log.Warning($"{path} is damaged: it was set aside, and its last good copy taken up instead.");
            Spare(path, File.ReadAllBytes(CopyOf(path)), copying: false);
            return copy;
        }
        Log.Warning($"{path} is damaged and was set aside; it had no good copy.");
        return new();
    }

    /// <summary>
    /// Writes the copy of a service's own JSON file, and then the file. A change that fails either write is void, though
    /// the copy, which is only read in place of a damaged file, may already hold it.
    /// </summary>
    internal void WriteState<T>(string path, T state)
    {
        var content = JsonSerializer.SerializeToUtf8Bytes(state, StateFormat);
        Write(CopyOf(path), content);
        Write(path, content);
    }

    private static string CopyOf(string path) => path + ".copy";

    /// <summary>Writes the copy of a state file that was read, or with <paramref name="copying"/> false the file from its copy.</summary>
    private void Spare(string path, byte[] content, bool copying = true)
    {
        try
        {
            Write(copying ? CopyOf(path) : path, content);
        }
        catch (Exception error) when (IsFailure(error))
        {
            // What was read stands all the same; the next change tries again.
            Log.Warning($"{(copying ? CopyOf(path) : path)} cannot be written: {error.Message}");
        }
    }

    private static T? TryReadState<T>(string path) where T : class, new()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), StateFormat) ?? new();
        }
        catch (JsonException)
        {
            return default;
        }
    }

    internal void Close()
    {
        _gate.EnterWriteLock();
        _closed = true;
        _gate.ExitWriteLock();
    }
}
