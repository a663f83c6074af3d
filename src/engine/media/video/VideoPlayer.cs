using Orvenda.Engine.Rendering;

namespace Orvenda.Engine.Media;

/// <summary>Plays a local video file into a texture. A stopped player holds one frame and no decoder.</summary>
public sealed class VideoPlayer : Component, IUpdatable
{
    private CancellationTokenSource? _preparing;
    private VideoFile? _file;
    private VideoTexture? _texture;
    private VideoRun? _run;

    public Signal Prepared { get; } = new();

    /// <summary>The end was reached; a looping video raises this at every turn.</summary>
    public Signal Ended { get; } = new();

    /// <summary>The file cannot be prepared or played on; carries the reason.</summary>
    public Signal<string> Failed { get; } = new();

    public bool IsLooping { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The picture, once the player is prepared. Preparing again or destroying the player disposes it.</summary>
    public Texture? Texture => _texture;

    public bool IsPrepared => _file is not null;

    public bool IsPlaying => _run is { IsPaused: false };

    public int Width => _file?.Width ?? 0;

    public int Height => _file?.Height ?? 0;

    /// <summary>Seconds into the video.</summary>
    public double Time => _run?.Seconds ?? 0;

    /// <summary>Opens a file in place of the last one and decodes its first frame.</summary>
    /// <returns>False when that failed, which is logged and raises <see cref="Failed"/>, or was called off.</returns>
    public async Task<bool> PrepareAsync(string? path)
    {
        Release();
        using var preparing = _preparing = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        try
        {
            var file = await VideoFile.Probe(path ?? "", preparing.Token);
            var firstFrame = await file.ReadFirstFrame(preparing.Token);
            preparing.Token.ThrowIfCancellationRequested();
            (_file, _texture) = (file, new VideoTexture(firstFrame));
        }
        catch (Exception exception) when (exception is MediaException or OperationCanceledException)
        {
            if (!preparing.IsCancellationRequested)
                Fail(path, exception);
            return false;
        }
        finally
        {
            if (_preparing == preparing)
                _preparing = null;
        }

        Prepared.Invoke();
        return true;
    }

    /// <summary>Starts the video, or goes on after a pause. Does nothing unless it is prepared and its object active.</summary>
    public void Play()
    {
        if (_file is null || !Enabled || !Owner.IsActiveInScene || IsDestroyed)
            return;
        _run ??= new VideoRun(_file, sound: null);
        _run.Resume();
    }

    public void Pause() => _run?.Pause();

    /// <summary>Goes back to the first frame. The player stays prepared.</summary>
    public void Stop()
    {
        if (_run is null)
            return;
        EndRun();
        _texture?.Show(null);
    }

    public void OnUpdate()
    {
        if (_run is not { } run || _file is null)
            return;

        if (run.Advance(Volume) is { } frame)
            _texture?.Show(frame);

        if (run.Failure is { } failure)
        {
            Stop();
            Fail(_file.Path, failure);
        }
        else if (run is { HasEnded: true, IsPaused: false })
        {
            EndRun();
            if (IsLooping)
                _run = new VideoRun(_file, run.Sound);
            Ended.Invoke();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Release();

    private void EndRun()
    {
        _run?.Dispose();
        _run = null;
    }

    private void Release()
    {
        _preparing?.Cancel();
        EndRun();
        _texture?.Dispose();
        (_file, _texture) = (null, null);
    }

    private void Fail(string? path, Exception reason)
    {
        Log.Error($"Cannot play the video {path}. {reason.Message}");
        Failed.Invoke(reason.Message);
    }
}
