namespace Orvenda.Engine.Device;

/// <summary>Puts files on the disk. It is called from any thread.</summary>
public interface IFileWriter
{
    /// <summary>
    /// Creates the missing folders and replaces the file as a whole; after a failure the old file is as it was.
    /// </summary>
    void Write(string path, ReadOnlySpan<byte> content);
}
