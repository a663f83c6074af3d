using Orvenda.Engine.Rendering;

namespace Orvenda.Guide.Tests.Content;

public sealed class VenueTests
{
    [Fact]
    public void The_museum_downloads_passes_its_check_and_loads_with_the_server_stopped()
    {
        using var guide = new GuideRun();
        guide.Refresh();
        guide.Run(Loader.AssertCoins(true));
        var museum = guide.Venue(SmallTown.Museum);

        // Media follow the venue that is downloaded, not the selection.
        guide.Data.SelectedLocation = guide.Venue(SmallTown.Kiosk);
        List<float> shares = [];
        guide.Run(museum.DownloadAsync(shares.Add));

        Assert.Equal(5, shares.Sum(), 3);
        Assert.False(museum.Update.Any);
        guide.StopServer();
        guide.Data.SelectedLocation = null;

        Assert.True(museum.CheckLocation(true), museum.ERROR);
        Assert.Equal("", museum.ERROR);
        var opened = 0;
        void Count() => opened++;
        LocationItem.OnOpening.AddListener(Count);
        guide.Run(museum.LoadLocationAsync());
        LocationItem.OnOpening.RemoveListener(Count);

        Assert.Equal(1, opened);
        Assert.Equal(["door", "stairs"], museum.LoadedData.CalibrationTextures.Select(picture => picture.Name));
        Assert.All(museum.LoadedData.CalibrationTextures, picture => Assert.Equal(512, picture.Width));
        Assert.Equal([10, 11, 12, 13], museum.WorldItems.Select(item => item.id));
        Assert.Equal(["1", "2"], museum.LoadedData.Meshs.Select(mesh => mesh.meshName));
        Assert.Equal([30], museum.LoadedData.RouteList.routes.Select(route => route.id));

        var folder = $"{Loader.LocationFolder}/{SmallTown.Museum}/Data";
        var (skeleton, clock, film) = (museum.WorldItems[0], museum.WorldItems[1], museum.WorldItems[2]);
        Assert.Equal($"{folder}/Targets/Audios/ru_10_audio.ogg", skeleton.audioFilePath);
        Assert.Equal($"{folder}/Targets/Models/11_model", clock.modelFilePath);
        Assert.Equal($"{folder}/Targets/Videos/ru_12_video.mp4", film.videoFilePath);
        Assert.Equal($"{folder}/Images/Videos/ru_20_video.mp4", museum.LoadedData.CalibrationImages.elements[0].videoPath);
        Assert.Equal($"{folder}/Routes/Videos/ru_31_video.mp4", museum.LoadedData.RouteList.routes[0].stages[0].intro.VideoPath);
        Assert.Equal($"{folder}/BundleModels/1_model", museum.MascotFilePath);
        Assert.All([skeleton.audioFilePath, clock.modelFilePath, film.videoFilePath, museum.MascotFilePath, museum.VideoPath],
            path => Assert.True(File.Exists(path), path));

        // The wing came with the museum and opens with it, into the records that the scenes read.
        guide.Data.SelectedLocation = museum;
        var wing = Assert.Single(guide.Data.SubLocations);
        Assert.Equal(SmallTown.Wing, wing.ID);
        Assert.Equal([14], wing.WorldItems.Select(item => item.id));
        Assert.Equal(["gate"], wing.LoadedData.CalibrationTextures.Select(picture => picture.Name));
        Assert.Equal([40], museum.LoadedData.LocationCoins.Select(coin => coin.id));
    }

    [Fact]
    public void A_wing_that_fails_fails_the_download_of_its_museum_which_keeps_offering_the_update()
    {
        using var guide = new GuideRun();
        guide.Refresh();
        var museum = guide.Venue(SmallTown.Museum);
        museum.Update = new(false, true, true);
        guide.Faults.Garble($"/api/v4/locations/{SmallTown.Wing}/items/", "<html>Bad gateway</html>");

        var failure = Assert.Throws<VenueDownloadException>(() => guide.Run(museum.DownloadAsync()));

        Assert.Equal(DATA.Codes.Select(code => $"{code}_targets.json").Order(), failure.Files.Order());
        Assert.Equal(new UpdateFlags(false, true, true), museum.Update);
        Assert.True(museum.CheckLocation(true), museum.ERROR);
    }

    [Fact]
    public void Withdrawn_routes_are_removed_and_a_venue_without_them_still_opens()
    {
        using var guide = new GuideRun();
        guide.Refresh();
        var kiosk = guide.Venue(SmallTown.Kiosk);
        guide.Run(kiosk.DownloadAsync());
        Assert.Equal([34], kiosk.LoadedData.RouteList.routes.Select(route => route.id));

        guide.Publish("venues/kiosk/routes.json", _ => "[]");
        guide.Run(kiosk.DownloadAsync());

        // Each language's file says that it has none, which is a whole cache.
        Assert.Empty(kiosk.LoadedData.RouteList.routes);
        Assert.All(DATA.Codes, code => Assert.Equal("[]", File.ReadAllText(PathOf(kiosk.Route, code))));
        Assert.True(kiosk.CheckLocation(true));
        Assert.Equal("", kiosk.ERROR);
        Assert.Empty(guide.Refresh().Single(venue => venue.ID == SmallTown.Kiosk).LoadedData.RouteList.routes);
    }

    [Fact]
    public void A_picture_that_is_only_shown_does_not_fail_the_download_and_the_next_update_asks_for_it_whatever_it_names()
    {
        const string Dead = "https://127.0.0.1:9/stand.png";
        using var guide = new GuideRun();
        guide.Publish("venues/kiosk/items.json", text => text.Replace("@stand.png", Dead));
        guide.Refresh();
        var kiosk = guide.Venue(SmallTown.Kiosk);

        guide.Run(kiosk.DownloadAsync());

        var missing = Assert.Single(kiosk.MissingPictures);
        Assert.Equal((Dead, MissingPicture.Picture, "Stand"), (missing.Address, missing.Kind, missing.Owner));
        Assert.False(kiosk.Update.Any);
        Assert.True(kiosk.CheckLocation(true), kiosk.ERROR);

        // The flags name no part, so only the venue's own media would be fetched.
        guide.Faults.Arm();
        guide.Run(kiosk.LoadUpdateAsync());
        Assert.Contains(guide.Faults.Sent, sent => sent.Address == Dead);
        Assert.Equal([missing], kiosk.MissingPictures);
    }

    [Fact]
    public void A_very_flat_marker_picture_is_stored_one_pixel_high_and_the_markers_after_it_are_stored_too()
    {
        using var guide = new GuideRun();
        using (var flat = Texture2D.Paint(1600, 2, canvas => canvas.Clear(SkiaSharp.SKColors.Teal)))
            guide.Publish("venues/kiosk/flat.png", flat.Image!.Encode().ToArray());
        const string Strip = """{"id": 24, "name": "strip", "width": 40, "image": "@flat.png"}""";
        guide.Publish("venues/kiosk/markers.json", text => text.Replace("[", "[" + Strip + ", "));
        guide.Refresh();
        var kiosk = guide.Venue(SmallTown.Kiosk);

        guide.Run(kiosk.DownloadAsync());
        guide.Run(kiosk.LoadLocationAsync());

        var pictures = kiosk.LoadedData.CalibrationTextures;
        Assert.Equal([(512, 1), (512, 128)], pictures.Select(picture => (picture.Width, picture.Height)));
    }

    [Fact]
    public void Unreadable_lists_fail_their_part_and_a_load_replaces_the_pictures()
    {
        using var guide = new GuideRun();
        guide.Refresh();
        var kiosk = guide.Venue(SmallTown.Kiosk);
        guide.Run(kiosk.DownloadAsync());
        guide.Run(kiosk.LoadLocationAsync());
        guide.Run(kiosk.LoadLocationAsync());
        Assert.Equal(["sign"], kiosk.LoadedData.CalibrationTextures.Select(picture => picture.Name));

        // A broken routes file costs the routes at start-up, and a download before the venue can be opened: the load
        // would fail on it.
        File.WriteAllText(PathOf(kiosk.Route, "ru"), "[{\"id\": ");
        var restarted = guide.Refresh().Single(venue => venue.ID == SmallTown.Kiosk);
        Assert.Empty(restarted.LoadedData.RouteList.routes);
        Assert.False(restarted.CheckLocation(true));
        Assert.Equal("# Routes", restarted.ERROR);
        Assert.False(restarted.CheckLocation(false));
        Assert.ThrowsAny<Exception>(() => guide.Run(restarted.LoadLocationAsync()));

        File.WriteAllText(PathOf(kiosk.Target, "ru"), "{\"elements\": 7}");
        Assert.False(restarted.CheckLocation(false));
        Assert.Equal("# Target", restarted.ERROR);
        guide.Run(restarted.DownloadAsync());
        File.WriteAllText(PathOf(kiosk.Calibration, "ru"), "");
        Assert.False(restarted.CheckLocation(false));
        Assert.Equal("# Calibration", restarted.ERROR);
        Assert.ThrowsAny<Exception>(() => guide.Run(restarted.LoadLocationAsync()));
    }

    private static string PathOf(VenueList list, string code) => $"{list.Folder}/{string.Format(list.FileName, code)}";
}
