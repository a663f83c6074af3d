/*
 * Checks that the venue catalogue comes out right online, from the cache and after a language
 * switch. Most tests drive a GuideRun: a first Refresh with the server up fills the files under
 * Loader.LocationFolder, then the test stops the server, publishes new content, spoils an answer
 * or edits a cached file, and looks at what the next refresh returns. That first refresh has to
 * come before StopServer, since the later steps have only the cache to read. The last test goes
 * through the app's screens on a GuideDevice instead.
 */
using Orvenda.Desktop;

namespace Orvenda.Guide.Tests.Sync;

public sealed class CatalogueTests
{
    [Fact]
    public void The_catalogue_refreshes_from_the_backend_and_then_from_the_cache()
    {
        using var guide = new GuideRun();
        var venues = guide.Refresh();

        // The IDs are sorted first, so the order in which the venues arrive is not part of the
        // check.
        Assert.Equal([SmallTown.Museum, SmallTown.Wing, SmallTown.Kiosk], venues.Select(venue => venue.ID).Order());
        var museum = guide.Venue(SmallTown.Museum);
        Assert.Equal("Музей", museum.MainData.Name);
        Assert.Equal([SmallTown.Wing], museum.LoadedData.SubLocations.Select(sub => sub.ID));
        Assert.False(museum.Update.Any);
        // One refresh stores a record for every language code, not only the current one, which
        // leaves something to read when the language is switched offline.
        Assert.All(DATA.Codes, code => Assert.True(File.Exists($"{Loader.LocationFolder}/1/location?={code}.json")));

        guide.StopServer();
        Assert.Equal(3, guide.Refresh().Count);
        Assert.Equal(3, guide.Run(Loader.AssertVersions(false)).Count);
    }

    [Fact]
    public void A_new_content_version_offers_an_update_that_outlasts_a_restart_until_the_venue_is_downloaded()
    {
        using var guide = new GuideRun();
        guide.Refresh();
        // The kiosk is downloaded before the new version is published, so the device holds 1.0.0
        // when 1.1.0 turns up.
        guide.Run(guide.Venue(SmallTown.Kiosk).DownloadAsync());

        guide.Publish("venues/kiosk/venue.json", text => text.Replace("1.0.0", "1.1.0"));
        guide.Refresh();

        // Going from 1.0.0 to 1.1.0 raises the second and third flags but not the first.
        Assert.Equal(new UpdateFlags(false, true, true), guide.Venue(SmallTown.Kiosk).Update);
        Assert.False(guide.Venue(SmallTown.Museum).Update.Any);
        guide.StopServer();
        // With the server stopped, the flag can only come from what the device has kept.
        Assert.True(guide.Refresh().Single(venue => venue.ID == SmallTown.Kiosk).Update.Any);

        guide.StartServer();
        guide.Run(guide.Venue(SmallTown.Kiosk).DownloadAsync());
        Assert.False(guide.Venue(SmallTown.Kiosk).Update.Any);
        // Refreshing once more shows that the download also settled the stored state, not just the
        // venue in memory.
        Assert.False(guide.Refresh().Single(venue => venue.ID == SmallTown.Kiosk).Update.Any);
    }

    [Fact]
    public void A_language_switch_rebuilds_the_catalogue_online_and_from_the_cache()
    {
        using var guide = new GuideRun();
        guide.Refresh();
        // The coins are fetched while the server is up, because the last assertion reads them
        // after an offline switch.
        guide.Run(Loader.AssertCoins(true));

        guide.Run(guide.Data.ChangeLang("en"));
        Assert.Equal(("en", "Museum"), (guide.Data.LangCode, guide.Venue(SmallTown.Museum).MainData.Name));
        Assert.Equal(3, guide.Data.LocationsData.Count);

        guide.StopServer();
        guide.Run(guide.Data.ChangeLang("ru"));
        Assert.Equal(("ru", "Музей"), (guide.Data.LangCode, guide.Venue(SmallTown.Museum).MainData.Name));
        Assert.Equal([40], guide.Data.CoinsResponse.CoinsByID(SmallTown.Museum).Select(coin => coin.id));
    }

    [Fact]
    public void A_language_switch_during_the_start_up_refresh_waits_for_it_and_wins()
    {
        using var guide = new GuideRun();
        guide.Refresh();
        // With its cached file gone, the kiosk's record has to be requested, which gives the
        // refresh an answer to get stuck on.
        File.Delete($"{Loader.LocationFolder}/{SmallTown.Kiosk}/location?=ru.json");
        var answer = new TaskCompletionSource();
        guide.Faults.Hold($"/api/v3/locations/{SmallTown.Kiosk}/", answer.Task);

        guide.Faults.Arm();
        var refresh = Loader.UpdateLocations(true);
        // The switch must start only once the kiosk's request is out, or it would not meet a
        // refresh in progress.
        guide.Loop.Until(() => guide.Faults.Sent.Any(sent => sent.Address.Contains($"/{SmallTown.Kiosk}/?language=ru")));
        var change = guide.Data.ChangeLang("en");

        // The refresh is stuck at the kiosk; the switch gets every chance to finish before it.
        var frames = 0;
        // A switch that waits as it should never completes here, so the count ends the loop when
        // it reaches 2001.
        guide.Loop.Until(() => change.IsCompleted || ++frames > 2000);
        answer.SetResult();
        guide.Run(Awaitable.WhenAll(refresh, change));

        Assert.Equal(["Kiosk", "Museum", "Wing"], guide.Data.LocationsData.Select(venue => venue.MainData.Name).Order());
    }

    [Theory]
    [InlineData("<html>Busy</html>")]
    [InlineData("""{"detail": "Not found."}""")]
    public void An_answer_that_is_no_venue_leaves_the_cached_record_and_an_unreadable_file_is_fetched_again(string junk)
    {
        using var guide = new GuideRun();
        guide.Refresh();
        var file = $"{Loader.LocationFolder}/{SmallTown.Kiosk}/location?=ru.json";
        var good = File.ReadAllText(file);

        // The new version and name make a good answer recognisable: "Stall" would show if the
        // refresh had taken it.
        guide.Publish("venues/kiosk/venue.json", text => text.Replace("1.0.0", "1.0.1").Replace("Kiosk", "Stall"));
        guide.Faults.Garble($"/api/v3/locations/{SmallTown.Kiosk}/", junk);
        Assert.Equal("Kiosk", guide.Refresh().Single(venue => venue.ID == SmallTown.Kiosk).MainData.Name);
        Assert.Equal(good, File.ReadAllText(file));

        // Null lifts the garbling, so the server's real answer can replace the junk now written to
        // the cached file.
        guide.Faults.Garble($"/api/v3/locations/{SmallTown.Kiosk}/", null);
        File.WriteAllText(file, junk);
        Assert.Equal("Stall", guide.Refresh().Single(venue => venue.ID == SmallTown.Kiosk).MainData.Name);
        Assert.Contains("Stall", File.ReadAllText(file));
    }

    /// <summary>The start reads the cached records while it waits; one written again since then is read anew.</summary>
    [Fact]
    public void A_record_read_ahead_of_the_refresh_gives_way_to_its_file_written_since()
    {
        using var guide = new GuideRun();
        guide.Refresh();
        // Without a server, "Stall" can only reach the catalogue from the file rewritten below.
        guide.StopServer();
        guide.Run(Loader.ReadCatalogueAhead());

        // As long as before, so that only the time of the write tells the two apart.
        var file = $"{Loader.LocationFolder}/{SmallTown.Kiosk}/location?=ru.json";
        File.WriteAllText(file, File.ReadAllText(file).Replace("Kiosk", "Stall"));

        var venues = guide.Refresh();
        Assert.Equal("Stall", venues.Single(venue => venue.ID == SmallTown.Kiosk).MainData.Name);
        Assert.Equal("Музей", venues.Single(venue => venue.ID == SmallTown.Museum).MainData.Name);
    }

    [Fact]
    public void A_venue_left_out_by_the_settings_stays_out_of_the_home_list_after_the_language_is_switched()
    {
        using var folder = new TempFolder();
        SmallTown.Write(folder["content"]);
        var settings = new Settings
        {
            DataFolder = folder["device"],
            ContentFolder = folder["content"],
            IsDevelopmentRun = true,
            IgnoreList = [SmallTown.Kiosk],
        };
        using var phone = new GuideDevice(GuideDevice.Link(settings));
        using var finger = new Finger(phone.Loop);
        finger.WaitFor("Museum");
        Assert.DoesNotContain(SmallTown.Kiosk, GuideDevice.Data.LocationsData.Select(venue => venue.ID));

        finger.Tap("Profile");
        finger.Tap(ProfileScreen.Required.LanguageButton.Rect);
        finger.Tap("Русский");
        // The list must be filled as well, because a check that the kiosk is absent would pass on
        // an empty one.
        phone.Loop.Until(() => GuideDevice.Data.LangCode == "ru" && GuideDevice.Data.LocationsData.Count > 0);
        finger.Tap(LanguageScreen.Required.BackButton.Rect);
        finger.Tap("Главная");
        finger.WaitFor("Музей");

        Assert.DoesNotContain(SmallTown.Kiosk, GuideDevice.Data.LocationsData.Select(venue => venue.ID));
        Assert.False(finger.Sees("Kiosk"));
        // No Russian file means that the switch did not store the ignored venue either, rather
        // than only hiding it.
        Assert.False(File.Exists($"{Loader.LocationFolder}/{SmallTown.Kiosk}/location?=ru.json"));
    }
}
