/*
 * Runs the whole app on a small town and lets a seeded Monkey act for 200 steps in one scene per
 * case. Enter brings the run to the scene first, and the callback after each step takes the errors
 * the loop has gathered, so a failure names the scene active at that moment. The run is disposed
 * before the folder is listed.
 */
namespace Orvenda.Guide.Tests.Resilience;

/// <summary>A restless visitor in each of the five scenes, from a fixed seed.</summary>
public sealed class RandomTapTests : IDisposable
{
    private const int Steps = 200;

    private readonly TempFolder _folder = new();

    public RandomTapTests() => SmallTown.Write(_folder["content"]);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(SceneType.Loading, 1)]
    [InlineData(SceneType.Entering, 2)]
    [InlineData(SceneType.Main, 3)]
    [InlineData(SceneType.AR, 4)]
    [InlineData(SceneType.AR_Path, 5)]
    public async Awaitable Random_taps_raise_no_unhandled_error_and_write_nowhere_else(SceneType scene, int seed)
    {
        // Loading gets no language and skips Enter, so the monkey begins wherever the start leaves
        // the app.
        await using (var run = await AppRun.StartAsync(_folder, language: scene == SceneType.Loading ? null : "en"))
        {
            if (scene != SceneType.Loading)
                Enter(run, scene);

            new Monkey(run.Loop, seed).Play(Steps, () =>
            {
                if (run.Loop.TakeUnhandled() is [var first, ..])
                    Assert.Fail($"In {run.Loop.Loop.Scenes.ActiveName}: {first}");
            });
        }

        // Only top-level names are compared: the constructor writes "content" and the run
        // "device", so a third entry beside them fails.
        var outside = Directory.EnumerateFileSystemEntries(_folder.Path).Select(Path.GetFileName);
        Assert.Equal(["content", "device"], outside.Order());
    }

    private static void Enter(AppRun run, SceneType scene)
    {
        run.UntilHome();
        // Main needs no case, because UntilHome already ends there.
        switch (scene)
        {
            case SceneType.Entering:
                UEvent.InvokeAction("Restart/Login");
                run.Loop.Until(() => SCENE.IsActiveScene(SceneType.Entering));
                break;
            case SceneType.AR or SceneType.AR_Path:
                // The venue is downloaded, loaded and selected before the scene changes; the route
                // comes out of the loaded data, so it can't be chosen earlier.
                var kiosk = DATA.Required.GetLocationById(SmallTown.Kiosk)!;
                run.Loop.Run(kiosk.DownloadAsync());
                Assert.True(run.Loop.Run(VenueOpening.Load(kiosk)));
                DATA.Required.SelectedLocation = kiosk;
                if (scene == SceneType.AR_Path)
                {
                    var route = kiosk.LoadedData.RouteList.routes[0];
                    DATA.Required.SelectedRoute = route;
                    route.Attach();
                }
                SCENE.LoadScene(scene);
                run.Loop.Until(() => SCENE.IsActiveScene(scene));
                break;
        }
    }
}
