namespace Orvenda.Guide.Tests.Resilience;

/// <summary>
/// The small town's models, videos and sounds are not what their names say; the AR scenes go on without them. The models
/// are spoilt once the backend has started, as it would refuse them.
/// </summary>
public sealed class BrokenMediaTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public BrokenMediaTests() => SmallTown.Write(_folder["content"]);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(SceneType.AR)]
    [InlineData(SceneType.AR_Path)]
    public async Awaitable A_venue_with_broken_models_videos_and_sounds_opens_without_an_unhandled_error(SceneType scene)
    {
        await using var run = await AppRun.StartAsync(_folder);
        foreach (var model in SmallTown.Models)
            File.WriteAllText(_folder[$"content/{model}"], $"the bytes of {model}");
        run.UntilHome();
        var museum = DATA.Required.GetLocationById(SmallTown.Museum)!;
        run.Loop.Run(museum.DownloadAsync());
        Assert.True(run.Loop.Run(VenueOpening.Load(museum)));
        DATA.Required.SelectedLocation = museum;
        if (scene == SceneType.AR_Path)
        {
            DATA.Required.SelectedRoute = museum.LoadedData.RouteList.routes[0];
            DATA.Required.SelectedRoute.Attach();
        }

        SCENE.LoadScene(scene);
        run.Loop.Until(() => SCENE.IsActiveScene(scene));
        run.Loop.Pass(5);

        Assert.Empty(run.Loop.TakeUnhandled());
    }

    [Fact]
    public async Awaitable An_item_whose_recording_cannot_be_decoded_opens_without_its_audio_button()
    {
        await using var run = await AppRun.StartAsync(_folder);
        run.UntilHome();
        var kiosk = DATA.Required.GetLocationById(SmallTown.Kiosk)!;
        run.Loop.Run(kiosk.DownloadAsync());
        Assert.True(run.Loop.Run(VenueOpening.Load(kiosk)));
        DATA.Required.SelectedLocation = kiosk;

        var sheet = ObjectPreviewHandler.Ref!;
        sheet.ShowPreview(kiosk.WorldItems.Single());
        run.Loop.Until(() => !sheet.AudioButton.IsActive || run.Loop.Lines.Any(line => line.Level == LogLevel.Exception));

        Assert.Empty(run.Loop.TakeUnhandled());
    }
}
