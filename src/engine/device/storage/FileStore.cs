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
    public void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        _gate.EnterReadLock();
        try
        {
            if (_closed)
                throw new OperationCanceledException("The app has been shut down.");
            writer.Write(path, content, ownerOnly);
        }
        finally
        {
            _gate.ExitReadLock();
        }
    }

    /// <summary>The same write on another thread.</summary>
    public Task WriteAsync(string path, byte[] content) => Task.Run(() => Write(path, content));

    /// <summary>
    /// Reads a service's own JSON file. A damaged one is set aside, so that the next write does not destroy it.
    /// </summary>
    internal static T ReadState<T>(string path) where T : new()
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), StateFormat) ?? new() : new();
        }
        catch (JsonException)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"{path} is damaged and was set aside.");
            return new();
        }
    }

    internal void WriteState<T>(string path, T state) => Write(path, JsonSerializer.SerializeToUtf8Bytes(state, StateFormat));

    internal void Close()
    {
        _gate.EnterWriteLock();
        _closed = true;
        _gate.ExitWriteLock();
    }
}
