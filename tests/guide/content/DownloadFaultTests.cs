/*
 * Measures a clean download first, then repeats it with the first request or write broken, then
 * the second, and so on until a pass has nothing left to break. Each pass starts from the same
 * state through Reset, checks what the broken download left behind, and downloads again without a
 * fault on top of those remains. The snapshots taken before and after the clean download are the
 * only two contents a file may have.
 */
using Orvenda.Collections;
using Orvenda.Engine.Device;

namespace Orvenda.Guide.Tests.Content;

/// <summary>Breaks each transfer and each write of the kiosk's download in turn, first download and update alike.</summary>
public sealed class DownloadFaultTests
{
    /// <summary>
    /// The stage's progress lives in the preferences, outside the venue's folder, and has to
    /// outlast failed downloads.
    /// </summary>
    private const string StageKey = "Stage_35";

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Whatever_fails_no_file_is_half_written_progress_is_kept_and_the_next_download_completes(bool update, bool writes)
    {
        using var guide = new GuideRun();
        guide.Refresh();
        var kiosk = guide.Venue(SmallTown.Kiosk);
        var data = $"{Loader.LocationFolder}/{SmallTown.Kiosk}/Data";
        var pictures = Path.Join(Platform.DataFolder, "images");

        Dictionary<string, byte[]> before = [];
        var flags = default(UpdateFlags);
        if (update)
        {
            guide.Run(kiosk.DownloadAsync());
            before = Snapshot(data);
            guide.Publish("venues/kiosk/items.json", text => text.Replace("Stand", "Booth").Replace("stand.png", "sign.png"));
            guide.Publish("venues/kiosk/venue.json", text => text.Replace("1.0.0", "1.1.0"));
            // The refreshed list is read again to get the venue with its update flags. They are
            // kept aside because a completed download clears them, and Reset needs them for the
            // next pass.
            kiosk = guide.Refresh().Single(venue => venue.ID == SmallTown.Kiosk);
            flags = kiosk.Update;
            Assert.True(flags.Any);
        }
        Platform.Preferences.SetInt(StageKey, (int)StageState.Completed);
        CoinsResponse.SaveClickedCoin(40);

        Reset();
        guide.Run(kiosk.DownloadAsync());
        var after = Snapshot(data);

        for (var n = 1; ; n++)
        {
            Reset();
            if (writes)
                guide.Faults.Arm(write: n);
            else
                guide.Faults.Arm(request: n);

            var download = kiosk.DownloadAsync();
            guide.Loop.Until(() => download.IsCompleted);
            // Fewer steps than n means that the fault was not reached. If a download made 14
            // writes, passes 1 to 14 would each break one and pass 15 would end the loop.
            if ((writes ? guide.Faults.Writes : guide.Faults.Requests) < n)
            {
                // Nothing was left to break: this is the download that completes.
                Assert.True(n > 10, $"Only {n - 1} steps were broken.");
                guide.Run(download);
                break;
            }

            // Until only waits for the end of the download; Run is what brings its exception out.
            var failure = Record.Exception(() => guide.Run(download));
            if (failure is null)
            {
                // Only a picture that is shown broke: the venue is whole without it, and says which one it lacks.
                Assert.Equal(MissingPicture.Picture, Assert.Single(kiosk.MissingPictures).Kind);
                Assert.False(kiosk.Update.Any);
            }
            else
            {
                Assert.IsAssignableFrom<IOException>(failure);
                // A failed download leaves the flags as they were, so an update is still on offer
                // afterwards.
                Assert.Equal(flags, kiosk.Update);
            }
            // A broken update may leave old and new files side by side, but each has to equal one
            // version byte for byte. On a first download the old version is empty, so only the new
            // one counts.
            foreach (var (name, content) in Snapshot(data))
                Assert.True(IsWhole(content, after, name) || IsWhole(content, before, name), $"{name} after {failure?.Message}");
            Assert.Equal((int)StageState.Completed, Platform.Preferences.GetInt(StageKey));
            Assert.Equal([40], CoinsResponse.LoadClickedCoins());

            // Arm without arguments removes the fault. Reset is not called here, because the retry
            // has to cope with what the broken pass left.
            guide.Faults.Arm();
            guide.Run(kiosk.DownloadAsync());
            Assert.Equal(after.Keys.Order(), Snapshot(data).Keys.Order());
            Assert.True(kiosk.CheckLocation(false), kiosk.ERROR);
            Assert.False(kiosk.Update.Any);
            Assert.Empty(kiosk.MissingPictures);
        }

        // Puts the venue back as it was before the download under test.
        void Reset()
        {
            guide.Faults.Arm();
            MemoryUtility.DeleteDirectory(data);
            MemoryUtility.DeleteDirectory(pictures);
            foreach (var (name, content) in before)
                SmallTown.Put(data, name, content);
            kiosk.Update = flags;
        }
    }

    private static bool IsWhole(byte[] content, Dictionary<string, byte[]> version, string name) =>
        version.TryGetValue(name, out var whole) && content.SequenceEqual(whole);

    /// <summary>
    /// A folder that does not exist gives an empty snapshot, as when a first download breaks before
    /// its first file.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes)
            : [];
}
