namespace Orvenda.Engine.Media;

/// <summary>
/// One playing of a clip. Its state follows the loop's clock, so it is the same with a sound card and without;
/// the mixer only makes it heard.
/// </summary>
internal sealed class Voice(AudioClip clip, float volume)
{
    private readonly PlayHead _head = new();
    private bool _isWanted;

    public AudioClip Clip => clip;

    public float Volume { get; set; } = volume;

    /// <summary>The next sample that the mixer takes. Guarded by the mixer's lock.</summary>
    public int Cursor { get; set; }

    public double Seconds => Math.Min(_head.Seconds, clip.Length);

    public bool HasEnded => clip.IsLoaded && _head.Seconds >= clip.Length;

    /// <summary>True also while the clip is still being decoded.</summary>
    public bool IsPlaying => _isWanted && !HasEnded;

    public void Play()
    {
        if (_isWanted)
            return;
        _isWanted = true;
        RunWhenLoaded().Forget();
    }

    public void Pause()
    {
        _isWanted = false;
        _head.Hold();
        AudioMixer.Remove(this);
    }

    private async Task RunWhenLoaded()
    {
        try
        {
            if (!clip.IsLoaded)
                await clip.EnsureLoaded();
        }
        catch (MediaException exception)
        {
            _isWanted = false;
            Log.Error($"Cannot play {clip.Name}. {exception.Message}");
        }

        if (!_isWanted)
            return;
        _head.Run();
        AudioMixer.Add(this);
    }
}
