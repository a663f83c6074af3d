/*
 * Checks how AudioClip loads sounds and how an AudioSource plays them into the static AudioMixer.
 * The fixture has ffmpeg record short sounds, Loop.Pass moves the clock that playback follows, and
 * Listen mixes one stereo frame whose levels are compared with the recorded ones. Decoding runs
 * apart from that clock, so tests wait for it with Loop.Run or Settle before they count seconds.
 * The mixer is shared by the whole process, so a test that changes its gain has to put it back.
 */
using Orvenda.Engine.Media;

namespace Orvenda.Engine.Tests;

public sealed class AudioTests : MediaFixture
{
    private AudioSource Source => field ??= Loop.Add(new SceneObject()).Add(new AudioSource());

    [Theory]
    [InlineData("wav")]
    [InlineData("mp3")]
    [InlineData("ogg")]
    [InlineData("m4a")]
    public void The_usual_formats_load_from_a_file_of_any_name_and_from_bytes(string format)
    {
        // The new name has no extension, so the format has to be told from the contents.
        File.Move(Record($"tone.{format}", "-f lavfi -i anoisesrc=d=6"), Folder["-odd: name"]);
        var fromFile = Loop.Run(AudioClip.LoadAsync(Folder["-odd: name"]));
        var fromBytes = AudioClip.FromBytes("tone", File.ReadAllBytes(Folder["-odd: name"]));
        Assert.False(fromBytes.IsLoaded);
        Loop.Run(fromBytes.EnsureLoaded());

        Assert.Equal(6, fromFile.Length, 0.1);
        Assert.Equal(6, fromBytes.Length, 0.1);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a sound")]
    [InlineData("ffconcat version 1.0\nfile private.mp3\n")]
    [InlineData("#EXTM3U\n#EXT-X-TARGETDURATION:1\n#EXTINF:1,\nprivate.mp3\n#EXT-X-ENDLIST\n")]
    public void Missing_files_damaged_files_and_playlists_are_refused(string? contents)
    {
        // The recording that the playlists name does exist, so their refusal cannot be put down to
        // a missing target.
        Record("private.mp3", Level);
        if (contents is not null)
            File.WriteAllText(Folder["sound"], contents);

        Assert.Throws<MediaException>(() => Loop.Run(AudioClip.LoadAsync(Folder["sound"])));
    }

    [Fact]
    public void A_clip_plays_pauses_and_ends_by_the_clock_of_the_loop()
    {
        Source.Clip = LoadLevel();
        Source.Play();
        Loop.Pass(0.5);
        Source.Pause();
        Loop.Pass(2);
        Assert.False(Source.IsPlaying);
        Assert.Equal(0.5, Source.Time, 0.03);
        Assert.Equal((0, 0), Listen());

        // Playback resumes at 0.5: the first 0.3 s lead to 0.8, the next 0.3 s pass the clip's one
        // second, which stops it and sets Time back to 0.
        Source.Play();
        Loop.Pass(0.3);
        Assert.Equal(0.8, Source.Time, 0.05);
        Loop.Pass(0.3);
        Assert.Equal((false, 0), (Source.IsPlaying, Source.Time));

        Source.Play();
        Loop.Pass(0.8);
        Assert.True(Source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_is_decoded_on_demand_and_keeps_theSource_busy_for_its_length()
    {
        var clip = AudioClip.FromBytes("level", File.ReadAllBytes(Record("level.wav", Level)));
        Source.PlayOneShot(clip);
        Assert.True(Source.IsPlaying);
        Assert.Null(Source.Clip);

        // The clock stands still while the clip is decoded, so the 0.9 s and 0.2 s below are
        // measured against its full second.
        Settle(() => !AudioMixer.IsIdle);
        Loop.Pass(0.9);
        Assert.True(Source.IsPlaying);
        Loop.Pass(0.2);
        Assert.False(Source.IsPlaying);
    }

    [Fact]
    public void A_clip_that_cannot_be_decoded_is_logged_and_frees_theSource()
    {
        Source.PlayOneShot(AudioClip.FromResource(GetType().Assembly, "absent.ogg"));
        Loop.Until(() => !Source.IsPlaying);
        Assert.Contains(Loop.Lines, line => line.Level == LogLevel.Error && line.Text.Contains("absent.ogg"));
    }

    [Fact]
    public void Sounds_are_added_scaled_and_limited_and_fall_silent_with_their_object()
    {
        var clip = LoadLevel();
        for (var i = 0; i < 3; i++)
            Source.PlayOneShot(clip);
        // Three times 0.5 is 1.5, which is limited to 1, while three times -0.25 stays within
        // range.
        Assert.Equal((1, -0.75f), Listen());

        Source.Volume = 0.8f;
        AudioMixer.Gain = 0.5f;
        var quieter = Listen();
        // Put back before the assertion, since a failure there would leave the gain halved for
        // other tests.
        AudioMixer.Gain = 1;
        // The limit comes after the scaling: 1.5 * 0.8 * 0.5 is 0.6, where limiting first would
        // give 0.4.
        Assert.Equal((0.6f, -0.3f), quieter);

        Source.Owner.IsActive = false;
        Source.PlayOneShot(clip);
        Assert.True(AudioMixer.IsIdle);
    }

    [Theory]
    [InlineData("dummy", true)]
    [InlineData("no such driver", false)]
    public void A_sound_card_takes_the_sound_and_without_one_it_plays_silently(string driver, bool hasCard)
    {
        // The hint has to be set before the output opens SDL's audio.
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_AUDIO_DRIVER, driver);
        using var output = new AudioOutput();
        Source.PlayOneShot(LoadLevel());

        Assert.True(Source.IsPlaying);
        Assert.Equal(!hasCard, Loop.Lines.Any(line => line.Text.StartsWith("Running without sound")));
        if (!hasCard)
            return;
        Settle(() => AudioMixer.IsIdle);
        // SDL's audio is shut down once the mixer has run dry, while the output itself is not yet
        // disposed.
        Loop.Until(() => SDL.SDL3.SDL_WasInit(SDL.SDL_InitFlags.SDL_INIT_AUDIO) == 0);
    }

    private AudioClip LoadLevel() => Loop.Run(AudioClip.LoadAsync(Record("level.wav", Level)));
}
