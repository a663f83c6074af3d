using System.Reflection;
using System.Runtime.InteropServices;

namespace Orvenda.Engine.Media;

/// <summary>A sound. It is decoded off the loop when first needed, and is kept in memory from then on.</summary>
public sealed class AudioClip
{
    internal const int SampleRate = 44_100;
    internal const int Channels = 2;

    /// <summary>A small file can hold days of silence; beyond an hour a sound is refused.</summary>
    private const int MaxBytes = 3600 * SampleRate * Channels * sizeof(short);

    private static readonly string[] OutputOptions =
        ["-vn", "-ac", $"{Channels}", "-ar", $"{SampleRate}", "-f", "s16le", "pipe:1"];

    private readonly Func<Task<ArraySegment<byte>>> _decode;
    private Task? _loading;
    private ArraySegment<byte> _samples;
    private volatile bool _isLoaded;

    private AudioClip(string name, Func<Task<ArraySegment<byte>>> decode) => (Name, _decode) = (name, decode);

    public string Name { get; }

    public bool IsLoaded => _isLoaded;

    /// <summary>Seconds; 0 until the clip is loaded.</summary>
    public float Length => (float)Samples.Length / Channels / SampleRate;

    /// <summary>Left and right samples in turn.</summary>
    internal ReadOnlySpan<short> Samples => _isLoaded ? MemoryMarshal.Cast<byte, short>(_samples.AsSpan()) : [];

    /// <summary>A clip embedded in an assembly. Nothing is read until it is played.</summary>
    public static AudioClip FromResource(Assembly assembly, string name) =>
        FromStream(name, () => assembly.GetManifestResourceStream(name) ?? throw new MediaException($"No resource {name}."));

    /// <summary>A clip from the contents of a sound file. Nothing is decoded until it is played.</summary>
    public static AudioClip FromBytes(string name, byte[] file) => FromStream(name, () => new MemoryStream(file));

    /// <summary>Reads a local file, whose format is told from its contents.</summary>
    /// <exception cref="MediaException">The file is missing, damaged or has no sound.</exception>
    public static async Task<AudioClip> LoadAsync(string path, CancellationToken cancellation = default)
    {
        var clip = new AudioClip(
            Path.GetFileName(path), () => Ffmpeg.ReadFile("ffmpeg", [], path, OutputOptions, Collect, cancellation));
        await clip.EnsureLoaded();
        return clip;
    }

    /// <summary>Decodes the clip unless that has been done.</summary>
    /// <exception cref="MediaException">The clip cannot be decoded.</exception>
    public Task EnsureLoaded() => _loading ??= Load();

    private static AudioClip FromStream(string name, Func<Stream> open) =>
        new(name, () => Ffmpeg.ReadStream(open, OutputOptions, Collect));

    private static async Task<ArraySegment<byte>> Collect(Stream output)
    {
        var samples = new MemoryStream();
        var block = new byte[1 << 16];
        while (await output.ReadAsync(block) is > 0 and var count)
        {
            if (samples.Length + count > MaxBytes)
                throw new MediaException("The sound is longer than an hour.");
            samples.Write(block, 0, count);
        }
        return new ArraySegment<byte>(samples.GetBuffer(), 0, (int)samples.Length);
    }

    private async Task Load()
    {
        // A clip belongs to no loop, so it finishes loading even if the one that asked has stopped.
        _samples = await _decode().ConfigureAwait(false);
        if (_samples.Count == 0)
            throw new MediaException($"{Name} holds no sound.");
        _isLoaded = true;
    }
}
