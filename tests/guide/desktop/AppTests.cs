using Orvenda.Collections;
using Orvenda.Desktop;
using Orvenda.Engine.Device;

namespace Orvenda.Guide.Tests.Desktop;

public sealed class AppTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public AppTests()
    {
        Directory.CreateDirectory(_folder["content/venues/one"]);
        File.WriteAllText(_folder["content/venues/one/venue.json"], """{"id": 1, "name": "One", "version": "1.0.0"}""");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async System.Threading.Tasks.Task The_local_backend_is_reached_from_inside_and_by_name_and_keeps_its_address_offline()
    {
        var local = new Settings { DataFolder = _folder["a"], ContentFolder = _folder["content"] };
        string host;
        await using (var inside = await BackendLink.OpenAsync(local))
        {
            host = inside.Network.BackendHost;
            Assert.True(Reaches(inside, new() { DataFolder = _folder["a"] }));
            await Assert.ThrowsAsync<StartException>(() => BackendLink.OpenAsync(new() { DataFolder = _folder["a"] }));

            var (key, certificate) = (inside.Network.ApiKey, _folder["a/backend/certificate.pem"]);
            (Settings Settings, bool Reached)[] cases =
            [
                (new() { DataFolder = _folder["a"], Backend = host }, true),
                (new() { DataFolder = _folder["a"], IsOffline = true }, false),
                (new() { DataFolder = _folder["b"], Backend = host, ApiKey = key, CertificateFile = certificate }, true),
                (new() { DataFolder = _folder["b"], Backend = host, ApiKey = key }, false),
                (new() { DataFolder = _folder["b"], Backend = host, CertificateFile = certificate }, false),
            ];
            foreach (var (settings, reached) in cases)
            {
                await using var link = await BackendLink.OpenAsync(settings);
                Assert.Equal((host, reached), (link.Network.BackendHost, Reaches(link, settings)));
            }
        }

        await using var again = await BackendLink.OpenAsync(local);
        Assert.Equal(host, again.Network.BackendHost);
    }

    [Fact]
    public async System.Threading.Tasks.Task Notifications_are_delivered_while_the_app_runs()
    {
        var settings = new Settings { DataFolder = _folder["a"], IsOffline = true };
        await using var link = await BackendLink.OpenAsync(settings);
        using var loop = new TestLoop();
        using var app = new App(loop.Loop, settings, link);

        Platform.Notifications.Schedule(new("Comets", "In an hour", Time.Now.AddSeconds(1), new("id", "", "", 3)));
        loop.Pass(2);

        Assert.Single(loop.Lines, line => line.Text.Contains("Comets"));
    }

    [Fact]
    public async System.Threading.Tasks.Task The_app_runs_without_a_display_on_a_clock_of_its_own_and_answers_taps()
    {
        var settings = new Settings { DataFolder = _folder["a"], IsOffline = true };
        await using var link = await BackendLink.OpenAsync(settings);
        using var loop = new TestLoop();
        using var app = new App(loop.Loop, settings, link);
        using var finger = new Finger(loop);
        app.Start();

        finger.WaitFor("English");
        finger.Tap("English");
        finger.WaitFor("Choose a language");
        Assert.False(finger.Sees("Выберите язык"));
    }

    private static bool Reaches(BackendLink link, Settings settings)
    {
        using var loop = new TestLoop();
        using var app = new App(loop.Loop, settings, link);
        return loop.Run(NetworkUtility.Request.Get.Data(app.Guide.ProbeAddress)).Success
            && loop.Run(NetworkUtility.Request.Get.Data($"https://{app.Guide.Host}/api/v3/locations/versions")).Success;
    }
}
