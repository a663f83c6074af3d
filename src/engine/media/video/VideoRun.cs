using System.Threading.Channels;
using SkiaSharp;

namespace Orvenda.Engine.Media;

/// <summary>
/// One playing of a video from its start. The picture and the sound start together and then both follow the loop's
/// clock: a decoder that falls behind costs frames, never the step between the two.
/// </summary>
internal sealed class VideoRun : IDisposable
{
    private const int FramesAhead = 4;

    private readonly Channel<SKImage> _frames = Channel.CreateBounded<SKImage>(FramesAhead);
    private readonly CancellationTokenSource _stopping = new();
    private readonly PlayHead _head = new();
    private readonly VideoFile _file;
    private Voice? _voice;
    private double _length;
    private int _framesTaken;

    /// <param name="sound">The sound track, when an earlier run has decoded it.</param>
    public VideoRun(VideoFile file, AudioClip? sound)
    {
        (_file, _length, Sound) = (file, file.Length, sound);
        Watch(DecodePicture()).Forget();
        if (file.HasSound && sound is null)
            Watch(DecodeSound()).Forget();
    }

    public AudioClip? Sound { get; private set; }

    public MediaException? Failure { get; private set; }

    public bool IsPaused { get; private set; }

    public double Seconds => Math.Min(_head.Seconds, _length);

    public bool HasEnded => _head.Seconds >= _length;

    private bool IsBuffered => (_framesTaken > 0 || _frames.Reader.Count > 0) && (Sound is not null || !_file.HasSound);

    public void Resume() => IsPaused = false;

    public void Pause()
    {
        IsPaused = true;
        _head.Hold();
        _voice?.Pause();
    }

    /// <summary>Moves on to this frame of the loop, and returns the picture to show if that has changed.</summary>
    public SKImage? Advance(float volume)
    {
        if (IsPaused || !IsBuffered)
            return null;

        _head.Run();
        if (Sound is not null)
        {
            _voice ??= new Voice(Sound, volume);
            _voice.Volume = volume;
            _voice.Play();
            AudioMixer.Align(_voice);
        }

        SKImage? latest = null;
        for (; _framesTaken <= Seconds * _file.FrameRate && _frames.Reader.TryRead(out var frame); _framesTaken++)
        {
            latest?.Dispose();
            latest = frame;
        }
        return latest;
    }

    public void Dispose()
    {
        _voice?.Pause();
        _stopping.Cancel();
        _frames.Writer.TryComplete();
        while (_frames.Reader.TryRead(out var frame))
            frame.Dispose();
    }

    private async Task DecodePicture()
    {
        var count = await _file.ReadFrames(Queue, _stopping.Token);
        if (count == 0)
            throw new MediaException("The file holds no picture.");
        if (double.IsInfinity(_length))
            _length = count / _file.FrameRate;
    }

    private async Task DecodeSound() => Sound = await AudioClip.LoadAsync(_file.Path, _stopping.Token);

    private async Task Queue(SKImage frame)
    {
        if (!await _frames.Writer.WaitToWriteAsync() || !_frames.Writer.TryWrite(frame))
            frame.Dispose();
    }

    private async Task Watch(Task decoding)
    {
        try
        {
            await decoding;
        }
        catch (MediaException exception)
        {
            Failure = exception;
        }
    }
}
