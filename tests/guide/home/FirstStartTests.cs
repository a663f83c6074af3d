/*
 * Starts the app offline on an empty data folder and follows what the home screen says: no places
 * yet, the reason, and after a retry that there is still no connection.
 */
using Orvenda.Desktop;
using Orvenda.Engine.Device;

namespace Orvenda.Guide.Tests.Home;

public sealed class FirstStartTests
{
    [Fact]
    public async System.Threading.Tasks.Task A_first_start_with_no_network_and_no_cache_reaches_a_home_that_says_why_it_is_empty()
    {
        using var folder = new TempFolder();
        var settings = new Settings { DataFolder = folder["device"], IsOffline = true };
        await using var backend = await BackendLink.OpenAsync(settings);
        using var loop = new TestLoop();
        using var app = new App(loop.Loop, settings, backend);
        using var finger = new Finger(loop);
        // Set before Start, so the app comes up in Russian and the texts below can be found.
        Platform.Preferences.SetString(DATA.LanguageKey, "ru");
        app.Start();

        finger.WaitFor("Мест пока нет");
        Assert.True(finger.Sees("Каталог загружается, когда приложение впервые выходит в интернет. Подключитесь и попробуйте снова."));
        Assert.Empty(DATA.Required.LocationsData);

        finger.Tap("Повторить");
        finger.WaitFor("Подключения по-прежнему нет.");
        // A failed retry must leave the explanation in place.
        Assert.True(finger.Sees("Мест пока нет"));
    }
}
