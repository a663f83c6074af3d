/*
 * Compares the look of the play button before, during and after a recording of one second, in a
 * whole app run on a small content folder. The constructor writes the content and makes the sound
 * with ffmpeg, which must be installed where the tests run. The test then downloads and loads the
 * kiosk, shows its only item, taps the button and steps the loop past the recording's end.
 */
using System.Diagnostics;
using Orvenda.Engine.Rendering;
using Orvenda.Guide.Tests.Resilience;

namespace Orvenda.Guide.Tests.Sheets;

/// <summary>The item sheet's play button, seen in the rendered frame as its recording plays and ends.</summary>
public sealed class ItemAudioTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public ItemAudioTests()
    {
        SmallTown.Write(_folder["content"]);
        var sound = _folder["second.ogg"];
        // Makes a sine tone of one second, the length on which the waits in the test rest.
        // "-nostdin" keeps ffmpeg from reading the test runner's input.
        using var process = Process.Start("ffmpeg", ["-nostdin", "-v", "error", "-f", "lavfi", "-i", "sine=d=1", sound])!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        SmallTown.Put(_folder["content"], "venues/kiosk/stand.ogg", File.ReadAllBytes(sound));
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Awaitable After_the_recording_ends_the_button_shows_play_again()
    {
        await using var run = await AppRun.StartAsync(_folder);
        using var display = new OffscreenDisplay(402, 874);
        run.UntilHome();
        var kiosk = DATA.Required.GetLocationById(SmallTown.Kiosk)!;
        run.Loop.Run(kiosk.DownloadAsync());
        Assert.True(run.Loop.Run(VenueOpening.Load(kiosk)));
        DATA.Required.SelectedLocation = kiosk;

        // No scene opens the loaded venue here, so its opening view is put away as that scene would.
        LoadingLocationPreviewHandler.Required.Hide();

        var sheet = ObjectPreviewHandler.Ref!;
        sheet.ShowPreview(kiosk.WorldItems.Single());
        run.Loop.Until(() => sheet.AudioSource.Clip is { IsLoaded: true } && sheet.AudioButton.IsActive);
        // Gives the sheet a second to come to rest, since a button still moving would never match
        // the later picture.
        run.Loop.Pass(0.5);
        run.Loop.Pass(0.5);
        var ready = Button(display, sheet.AudioButton.Rect);

        run.Finger.Tap(sheet.AudioButton.Rect);
        // 0.3 of the recording's one second has passed, so it must still play; the next pass
        // brings the total to 1.8, well beyond its end.
        run.Loop.Pass(0.3);
        Assert.True(sheet.AudioSource.IsPlaying);
        Assert.NotEqual(ready, Button(display, sheet.AudioButton.Rect));

        run.Loop.Pass(1.5);
        Assert.False(sheet.AudioSource.IsPlaying);
        Assert.Equal(ready, Button(display, sheet.AudioButton.Rect));
    }

    /// <summary>The button's pixels in the frame, coarsely, as a text to compare. The frame's rows run down from the top.</summary>
    private static string Button(OffscreenDisplay display, Engine.UI.UiObject button)
    {
        using var frame = display.Screenshot();
        var rect = button.Rect;
        var corner = button.TransformPoint(new Vector3(rect.Min, 0));
        // The object's corner is measured from the bottom and the frame's rows from the top. With
        // a frame 874 high, a corner at 100 and a height of 48, the first row is 874 - 148 = 726.
        var top = frame.Height - (int)(corner.Y + rect.Height);
        var pixels = new System.Text.StringBuilder();
        for (var y = top; y < top + (int)rect.Height; y += 2)
        {
            for (var x = (int)corner.X; x < (int)(corner.X + rect.Width); x += 2)
            {
                var colour = frame.GetPixel(x, y);
                // Reduces each channel to four steps, 200 becoming 3 for instance, and only every
                // second pixel is read. Slight differences in shade mostly vanish, while a changed
                // icon still shows.
                pixels.Append(colour.Red / 64).Append(colour.Green / 64).Append(colour.Blue / 64);
            }
        }
        return pixels.ToString();
    }
}
