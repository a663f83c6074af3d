/*
 * Checks what the app makes of its own data folder on a later start. The damage test records a
 * healthy run as a map of names to bytes, then restores that map, spoils the files of one kind and
 * starts again for each sort of damage, online and offline. The other tests loosen file
 * permissions or ruin the accounts database between runs. In each of them a run is disposed before
 * its files are read or overwritten, and every test instance has a temporary folder of its own.
 */
using System.Text.RegularExpressions;
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide.Tests.Resilience;

/// <summary>
/// Damages each kind of file that a run leaves behind, in each way a disk or an interrupted program could, and starts
/// the app again on what is left.
/// </summary>
public sealed class StoredFileTests : IDisposable
{
    /// <summary>
    /// The stage and the coin are markers: the first run stores them, and each start on damaged
    /// files must still find them.
    /// </summary>
    private const string StageKey = "Stage_35";
    private const int Coin = 40;

    private readonly TempFolder _folder = new();

    public StoredFileTests() => SmallTown.Write(_folder["content"]);

    public void Dispose() => _folder.Dispose();

    /// <summary>The kinds of stored file, by their paths below the data folder.</summary>
    public static TheoryData<string, string> Kinds => new()
    {
        { "preferences", "^preferences\\.json$" },
        { "credentials", "^credentials/" },
        { "catalogue", "^Core/Locations/(versions\\.json|\\d+/location)" },
        { "beacons", "^Core/Locations/ble\\.json$" },
        { "coins", "^Core/Coins/" },
        { "venue files", "^Core/Locations/3/Data/" },
        { "images", "^images/" },
        { "map tiles", "^tiles/" },
        { "backend keys", "^backend/(?!users\\.db)" },
        { "accounts", "^backend/users\\.db$" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Awaitable The_app_starts_on_damaged_files_and_keeps_what_is_whole(string kind, string pattern)
    {
        // This run has to leave at least one file of every kind, hence the download, the token,
        // the stage and the coin. Leaving the block closes the app before the snapshot is taken.
        await using (var first = await AppRun.StartAsync(_folder))
        {
            first.UntilHome();
            first.Loop.Run(DATA.Required.GetLocationById(SmallTown.Kiosk)!.DownloadAsync());
            Platform.Credentials.Set(Loader.AccessTokenKey, "a token");
            Platform.Preferences.SetInt(StageKey, (int)StageState.Completed);
            CoinsResponse.SaveClickedCoin(Coin);
        }
        var whole = Snapshot();
        var files = whole.Keys.Where(name => Regex.IsMatch(name, pattern)).ToList();
        // Without this, a pattern that matches nothing would damage nothing and the test would
        // pass for the wrong reason.
        Assert.NotEmpty(files);

        // Five damages, each online and offline, make ten starts for each kind.
        foreach (var (damage, offline) in Damages.SelectMany(damage => new[] { (damage, false), (damage, true) }))
        {
            // Each round starts from the whole files again, so damage does not add up and anything
            // the previous start repaired or created is gone.
            Restore(whole);
            foreach (var name in files)
                File.WriteAllBytes(_folder[$"device/{name}"], damage.Value(whole[name]));

            await using var again = await AppRun.StartAsync(_folder, offline);
            again.UntilHome();
            again.Loop.Pass(2);
            Assert.True(again.Loop.TakeUnhandled() is [], $"{kind}, {damage.Key}, offline {offline}: {string.Join('\n', again.Loop.TakeUnhandled())}");
            // Asked of every kind, preferences and coins included, so both markers must survive
            // whichever file was spoiled.
            Assert.Equal((int)StageState.Completed, Platform.Preferences.GetInt(StageKey));
            Assert.Contains(Coin, CoinsResponse.LoadClickedCoins());
            var kiosk = DATA.Required.GetLocationById(SmallTown.Kiosk);
            // The venue's files are excused when they are the ones damaged, and the venue may be
            // missing altogether when the catalogue could not be read. Otherwise damage elsewhere
            // must not spoil the download.
            if (kind != "venue files" && kiosk is not null)
                Assert.True(kiosk.CheckLocation(false), $"{kind}, {damage.Key}: {kiosk.ERROR}");
        }
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Awaitable All_that_the_app_stores_is_its_owners_alone()
    {
        // As an earlier version left them.
        Directory.CreateDirectory(_folder["device/credentials"]);
        File.WriteAllText(_folder["device/preferences.json"], "{}");
        File.WriteAllText(_folder["device/analytics.jsonl"], "");
        // Folders get 755 and files 644, which lets every user of the machine read them. The start
        // has to tighten these existing entries, not just create new ones properly.
        foreach (var path in new[] { "device", "device/credentials" })
            File.SetUnixFileMode(_folder[path], (UnixFileMode)0b111_101_101);
        foreach (var path in new[] { "device/preferences.json", "device/analytics.jsonl" })
            File.SetUnixFileMode(_folder[path], (UnixFileMode)0b110_100_100);

        await using (var run = await AppRun.StartAsync(_folder))
        {
            run.UntilHome();
            run.Loop.Run(DATA.Required.GetLocationById(SmallTown.Kiosk)!.DownloadAsync());
            Platform.Credentials.Set(Loader.AccessTokenKey, "a token");
            Platform.Preferences.SetInt(StageKey, (int)StageState.Completed);
            Platform.Analytics.ReportEvent<string>("named", [new("username", "ada")]);
        }

        // GetDirectories leaves out the folder it is given, so the data folder itself is appended.
        var folders = Directory.GetDirectories(_folder["device"], "*", SearchOption.AllDirectories).Append(_folder["device"]);
        var files = Directory.GetFiles(_folder["device"], "*", SearchOption.AllDirectories);
        Assert.Contains(_folder["device/analytics.jsonl"], files);
        Assert.All(folders, folder => Assert.True(File.GetUnixFileMode(folder) == OwnerOnly.FolderMode, folder));
        // Folders must have exactly the expected mode, but a file may have less than
        // OwnerOnly.FileMode: the mask keeps only the bits beyond it, and one such bit fails.
        Assert.All(files, file => Assert.True((File.GetUnixFileMode(file) & ~OwnerOnly.FileMode) == 0, file));
    }

    /// <summary>
    /// Three starts share one folder. The first stores a token and shows no notice, the second
    /// finds the accounts database replaced by an HTML page and must show the notice and drop the
    /// token, and the third must stay silent although nothing has been put right by the test.
    /// </summary>
    [Theory]
    [InlineData("en", "Please log in again")]
    [InlineData("ru", "Войдите снова")]
    [InlineData("ar", "يرجى تسجيل الدخول من جديد")]
    public async Awaitable Lost_accounts_are_told_of_once_on_the_home_screen(string language, string title)
    {
        await using (var first = await AppRun.StartAsync(_folder, language: language))
        {
            first.UntilHome();
            Platform.Credentials.Set(Loader.AccessTokenKey, "a token");
            Assert.False(first.Finger.Sees(title));
        }
        File.WriteAllText(_folder["device/backend/users.db"], "<html>502</html>");

        await using (var again = await AppRun.StartAsync(_folder, language: language))
        {
            using var display = new OffscreenDisplay(402, 874);
            again.UntilHome();
            again.Finger.WaitFor(title);
            // Sampled in a corner while the notice is up. Closing it must raise the sum of the
            // three colour channels, which runs from 0 to 765, by more than 40.
            var dimmed = Brightness(display, 8, 8);
            again.Finger.Tap(DATA.Required.LangValue("Understood"));
            again.Loop.Pass(1);
            Assert.False(again.Finger.Sees(title));
            Assert.True(Brightness(display, 8, 8) > dimmed + 40, "The notice did not dim the home screen behind it.");
            Assert.Null(Platform.Credentials.Get(Loader.AccessTokenKey));
        }

        await using var third = await AppRun.StartAsync(_folder, language: language);
        third.UntilHome();
        third.Loop.Pass(2);
        Assert.False(third.Finger.Sees(title));
    }

    private static int Brightness(OffscreenDisplay display, int x, int y)
    {
        using var picture = display.Screenshot();
        var colour = picture.GetPixel(x, y);
        return colour.Red + colour.Green + colour.Blue;
    }

    /// <summary>
    /// Each entry turns a file's whole content into its damaged form. Halving rounds down, so one
    /// byte becomes none, and the zeros are at least 16 long, so an empty file is changed too. The
    /// last entry parses as JSON but has the wrong shape.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["emptied"] = _ => [],
        ["cut in half"] = content => content[..(content.Length / 2)],
        ["an HTML page"] = _ => "<html><body>502 Bad Gateway</body></html>"u8.ToArray(),
        ["zeros"] = content => new byte[Math.Max(content.Length, 16)],
        ["the wrong JSON"] = _ => """{"id": "x", "name": null, "items": 5}"""u8.ToArray(),
    };

    /// <summary>
    /// Names are relative to the data folder and use forward slashes, which the patterns in Kinds
    /// rely on. Lock files are left out, so Restore does not bring them back.
    /// </summary>
    private Dictionary<string, byte[]> Snapshot() =>
        Directory.EnumerateFiles(_folder["device"], "*", SearchOption.AllDirectories)
            .Where(path => !path.EndsWith(".lock"))
            .ToDictionary(path => Path.GetRelativePath(_folder["device"], path).Replace('\\', '/'), File.ReadAllBytes);

    /// <summary>
    /// Deletes the folder first, so files that only the last round made do not linger. The app must
    /// be closed by then, which the end of each loop round sees to.
    /// </summary>
    private void Restore(Dictionary<string, byte[]> files)
    {
        Directory.Delete(_folder["device"], recursive: true);
        foreach (var (name, content) in files)
        {
            var path = _folder[$"device/{name}"];
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, content);
        }
    }
}
