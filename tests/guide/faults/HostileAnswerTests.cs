namespace Orvenda.Guide.Tests.Resilience;

/// <summary>
/// Answers each of the backend's addresses with something hostile, in place of its good answer, while the app starts,
/// downloads the kiosk and opens it.
/// </summary>
public sealed class HostileAnswerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public HostileAnswerTests() => SmallTown.Write(_folder["content"]);

    public void Dispose() => _folder.Dispose();

    private static readonly string[] Answers =
    [
        "<!DOCTYPE html><html><body>502 Bad Gateway</body></html>",
        "null",
        "[null, {}]",
        """{"id": "three", "name": 5, "version": [], "items": {"a": null}, "routes": "none"}""",
        """
        [{"id": 15, "name": "../../../escape", "imageURL": "https://127.0.0.1:1/../../../../escape.png",
          "descriptionShortAudio": "../../../../escape.ogg", "floor": "../..", "content": {"video": {"video": "/etc/passwd"}}}]
        """,
        "\u0000\u0001\u00ff",
    ];

    public static TheoryData<string> Addresses => new(
        "/api/data/versions/", "/api/v3/locations/versions", "/api/coins/", "/api/achievement/", "/api/v3/locations/3/",
        "/api/v3/locations/3/calibration_items/", "/api/v4/locations/3/items/", "/api/v4/locations/3/routes/",
        "/media/venues/kiosk/floor.json", "/media/venues/kiosk/sign.png", "/media/venues/kiosk/stand.ogg");

    [Theory]
    [MemberData(nameof(Addresses))]
    public async Awaitable The_app_survives_hostile_answers_and_writes_only_in_its_folder(string address)
    {
        foreach (var answer in Answers)
        {
            var faults = new Faults();
            faults.Garble(address, answer);
            await using (var run = await AppRun.StartAsync(_folder, faults: faults))
            {
                run.UntilHome();
                var what = $"{address} answering {answer[..Math.Min(answer.Length, 20)]}";
                var kiosk = DATA.Required.GetLocationById(SmallTown.Kiosk);
                if (kiosk is not null)
                {
                    var download = kiosk.DownloadAsync();
                    run.Loop.Until(() => download.IsCompleted);
                    if (download.IsCompletedSuccessfully && run.Loop.Run(VenueOpening.Load(kiosk)))
                    {
                        DATA.Required.SelectedLocation = kiosk;
                        SCENE.LoadScene(SceneType.AR);
                        run.Loop.Until(() => SCENE.IsActiveScene(SceneType.AR));
                        run.Loop.Pass(2);
                    }
                }
                if (run.Loop.TakeUnhandled() is [var first, ..])
                    Assert.Fail($"{what}: {first}");
            }

            var entries = Directory.EnumerateFileSystemEntries(_folder.Path).Select(Path.GetFileName);
            Assert.Equal(["content", "device"], entries.Order());
            Directory.Delete(_folder["device"], recursive: true);
        }
    }
}
