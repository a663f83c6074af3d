using Orvenda.Engine.Media;

namespace Orvenda.Guide;

/// <summary>Plays and pauses an audio source, with a ring that shows how much of the clip has played.</summary>
public sealed class AudioButtonElement : ButtonElement, ILateUpdatable
{
    public required ImageElement ImageIcon { get; init; }

    public required Sprite PlaySprite { get; init; }

    public required Sprite PauseSprite { get; init; }

    public required Sprite LoadSprite { get; init; }

    public required RectComponent Progress { get; init; }

    public required ImageElement ProgressImage { get; init; }

    public required AudioSource AudioSource { get; init; }

    public void Play()
    {
        ImageIcon.Sprite = PauseSprite;
        AudioSource.Play();
    }

    public void Pause()
    {
        ImageIcon.Sprite = PlaySprite;
        AudioSource.Pause();
    }

    /// <summary>Shows that the clip is on its way.</summary>
    public void Load()
    {
        ImageIcon.Sprite = LoadSprite;
        AudioSource.Stop();
    }

    public void Stop()
    {
        ImageIcon.Sprite = PlaySprite;
        AudioSource.Stop();
    }

    public void OnLateUpdate()
    {
        var playing = AudioSource.IsPlaying;
        Progress.IsActive = playing;

        // A clip that has played to its end, or was stopped from elsewhere, can be played again.
        if (!playing && ImageIcon.Sprite == PauseSprite)
            ImageIcon.Sprite = PlaySprite;
        var length = AudioSource.Clip?.Length ?? 0;
        ProgressImage.Fill = playing && length > 0 ? AudioSource.Time / length : 1;
    }
}
