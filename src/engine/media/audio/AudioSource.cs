namespace Orvenda.Engine.Media;

/// <summary>Plays sounds while its object is active. A clip that cannot be decoded is logged and stays silent.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> _oneShots = [];
    private Voice? _voice;

    /// <summary>What <see cref="Play"/> plays. Setting another clip stops the old one.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _voice?.Volume = field;
            foreach (var voice in _oneShots)
                voice.Volume = field;
        }
    } = 1;

    /// <summary>Whether the clip or any one-shot is playing.</summary>
    public bool IsPlaying => _voice is { IsPlaying: true } || _oneShots.Exists(static voice => voice.IsPlaying);

    /// <summary>Seconds into the clip; 0 once it has ended or was stopped.</summary>
    public float Time => _voice is { HasEnded: false } ? (float)_voice.Seconds : 0;

    private bool CanPlay => Enabled && Owner.IsActiveInScene && !IsDestroyed;

    /// <summary>Goes on from where the clip was paused, and otherwise plays it from the start.</summary>
    public void Play()
    {
        if (Clip is null || !CanPlay)
            return;
        if (_voice is { IsPlaying: true } or { HasEnded: true })
            StopClip();
        _voice ??= new Voice(Clip, Volume);
        _voice.Play();
    }

    /// <summary>Plays a sound over whatever else is playing, leaving <see cref="Clip"/> as it is.</summary>
    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is null || !CanPlay)
            return;
        DropOneShots(static voice => !voice.IsPlaying);
        _oneShots.Add(new Voice(clip, Volume));
        _oneShots[^1].Play();
    }

    /// <summary>Holds the clip where it is. One-shots play on.</summary>
    public void Pause() => _voice?.Pause();

    public void Stop()
    {
        StopClip();
        DropOneShots(static _ => true);
    }

    protected override void OnDisable() => Stop();

    private void StopClip()
    {
        _voice?.Pause();
        _voice = null;
    }

    private void DropOneShots(Predicate<Voice> which)
    {
        foreach (var voice in _oneShots.FindAll(which))
        {
            voice.Pause();
            _oneShots.Remove(voice);
        }
    }
}
