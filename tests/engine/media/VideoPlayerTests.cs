/*
 * Checks VideoPlayer with short films that ffmpeg records. Prepare has to succeed before Play has
 * any effect, and the player's events are gathered in _events in the order they arrive. Loop.Pass
 * moves the clock that the film follows, while Settle holds the clock still until the decoder has
 * caught up, so a picture is checked after both. Decoding happens in separate processes, which
 * IsBeingDecoded looks for by the film's path.
 */
using Orvenda.Engine.Media;
using SkiaSharp;

namespace Orvenda.Engine.Tests;

public sealed class VideoPlayerTests : MediaFixture
{
    /// <summary>A second of red, then a second of blue.</summary>
    private const string Picture = "-f lavfi -i color=red:s=320x180:d=1[a];color=blue:s=320x180:d=1[b];[a][b]concat";

    /// <summary>
    /// Compared as a whole, so an event too many fails a test just as a missing one does.
    /// </summary>
    private readonly List<string> _events = [];

    private VideoPlayer Player => field ??= AddPlayer();

    /// <summary>
    /// Needs a prepared player, as there is no texture before. The bounds are loose because lossy
    /// coding shifts the colours a little.
    /// </summary>
    private bool ShowsBlue
    {
        get
        {
            using var bitmap = SKBitmap.FromImage(Player.Texture!.Image);
            return bitmap.GetPixel(10, 10) is { Blue: > 200, Red: < 50 };
        }
    }

    [Fact]
    public void Picture_and_sound_follow_the_clock_through_a_pause_to_the_end()
    {
        // The left channel is silent for the first second and at 0.5 for the next, in step with
        // red and blue. Record splits its options at spaces, so the expression may hold none, and
        // the comma is escaped because ffmpeg parts filters with commas.
        Prepare(Record("film.mp4", $"{Picture} -f lavfi -i aevalsrc=0.5*gte(t\\,1)|0:d=2"));
        Assert.Equal((320, 180, false, false), (Player.Width, Player.Height, Player.IsPlaying, ShowsBlue));

        Player.Play();
        Settle(() => !AudioMixer.IsIdle);
        Loop.Pass(0.7);
        Assert.Equal((false, 0), (ShowsBlue, Listen().Left));

        Player.Pause();
        Loop.Pass(5);
        Assert.Equal(0.7, Player.Time, 0.03);
        Assert.True(AudioMixer.IsIdle);

        Player.Play();
        // The five paused seconds do not count: 0.7 + 0.6 is 1.3, past the change to blue at 1.
        Loop.Pass(0.6);
        Settle(() => ShowsBlue);
        Assert.Equal(0.5, Listen().Left, 0.05);

        Loop.Pass(1);
        Assert.False(Player.IsPlaying);
        Assert.Equal(["prepared", "ended"], _events);
    }

    [Theory]
    [InlineData("")]
    [InlineData(" -live 1")]
    public void A_looping_video_starts_over_whether_or_not_its_file_states_a_length(string options)
    {
        Prepare(Record("film.mkv", Picture + options));
        Player.IsLooping = true;
        Player.Play();
        // The third event is a second end, which can only come if the film really ran again.
        Loop.Until(() => _events.Count == 3);
        Assert.Equal(["prepared", "ended", "ended"], _events);
        Assert.True(Player.IsPlaying);
    }

    [Fact]
    public void Stopping_shows_the_first_frame_again_and_no_decoder_outlives_its_use()
    {
        var path = Record("film.mp4", Picture);
        Prepare(path);
        Assert.False(IsBeingDecoded(path));

        Player.Play();
        Loop.Until(() => Player.Time > 0);
        Loop.Pass(1.1);
        Settle(() => ShowsBlue);
        Player.Stop();
        // Red is back without any wait, and the player stays prepared, so Play works again below.
        Assert.Equal((false, 0, true), (ShowsBlue, Player.Time, Player.IsPrepared));

        Player.Play();
        Loop.Until(() => Player.Time > 0);
        Assert.True(IsBeingDecoded(path));
        Player.Owner.Destroy();
        Loop.Until(() => !IsBeingDecoded(path));
        Assert.Null(Player.Texture);
    }

    [Fact]
    public void The_later_of_two_preparations_wins_and_a_film_stored_on_its_side_is_upright()
    {
        var flat = Record("flat.mp4", Picture);
        // The stream is copied as it is, 320 by 180, and only marked as turned, so the 180 by 320
        // below comes from heeding the mark.
        var upright = Record("upright.mp4", $"-i {flat} -c copy -metadata:s:v rotate=90");
        // Not awaited, so the second preparation begins while this one is open. The overtaken one
        // returns false but raises no event.
        var overtaken = Player.PrepareAsync(flat);
        Prepare(upright);

        Assert.False(Loop.Run(overtaken));
        Assert.Equal((180, 320), (Player.Texture!.Width, Player.Texture.Height));
        Assert.Equal(["prepared"], _events);
    }

    [Fact]
    public void What_is_not_a_video_fails_to_prepare()
    {
        // This line has to come first, since it also records the private.mp4 that the next one
        // cuts to 600 bytes.
        File.WriteAllText(Folder["list.mp4"], $"ffconcat version 1.0\nfile {Path.GetFileName(Record("private.mp4", Picture))}\n");
        File.WriteAllBytes(Folder["stump.mp4"], File.ReadAllBytes(Folder["private.mp4"])[..600]);
        string?[] paths = [null, "http://127.0.0.1:1/film.mp4", Folder["list.mp4"], Folder["stump.mp4"], Record("a.wav", Level)];

        Assert.All(paths, path => Assert.False(Loop.Run(Player.PrepareAsync(path))));
        Assert.Equal(paths.Select(_ => "failed"), _events);
        Player.Play();
        Assert.False(Player.IsPlaying);
    }

    [Fact]
    public void A_video_that_breaks_off_reports_an_error_instead_of_its_end()
    {
        // The faststart option puts the index at the front, so the file still prepares when its
        // last quarter is cut off.
        var whole = File.ReadAllBytes(Record("film.mp4", "-f lavfi -i testsrc=s=160x90:d=4 -movflags faststart"));
        File.WriteAllBytes(Folder["cut.mp4"], whole[..(whole.Length * 3 / 4)]);
        Prepare(Folder["cut.mp4"]);

        Player.Play();
        Loop.Until(() => Player.Time > 0 || !Player.IsPlaying);
        // This stays short of the stated 4 s, so the player stops for want of frames and not
        // because the clock has reached the end.
        Loop.Pass(3.7);
        Settle(() => !Player.IsPlaying);
        Assert.Equal(["prepared", "failed"], _events);
    }

    /// <summary>
    /// Processes may vanish or deny access while they are being read, and some folders in /proc are
    /// no processes at all; these count as not decoding.
    /// </summary>
    private static bool IsBeingDecoded(string path) =>
        Directory.EnumerateDirectories("/proc").Any(process =>
        {
            try
            {
                return File.ReadAllText($"{process}/cmdline").Contains(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        });

    private VideoPlayer AddPlayer()
    {
        var player = Loop.Add(new SceneObject()).Add(new VideoPlayer());
        player.Prepared.AddListener(() => _events.Add("prepared"));
        player.Ended.AddListener(() => _events.Add("ended"));
        player.Failed.AddListener(_ => _events.Add("failed"));
        return player;
    }

    private void Prepare(string path) => Assert.True(Loop.Run(Player.PrepareAsync(path)));
}
