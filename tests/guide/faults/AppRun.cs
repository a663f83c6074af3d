using Orvenda.Desktop;
using Orvenda.Engine.Device;

namespace Orvenda.Guide.Tests.Resilience;

/// <summary>
/// The whole app on a test loop, from its first scene, with a data folder and a content folder that outlive it, so that
/// a test can stop it, tamper with what it left behind and start it again.
/// </summary>
internal sealed class AppRun : IAsyncDisposable
{
    private readonly BackendLink _backend;
    private readonly App _app;

    private AppRun(BackendLink backend, Settings settings, string? language, Faults? faults)
    {
        _backend = backend;
        Screen.Resize(402, 874);
        _app = new App(Loop.Loop, settings, backend, faults is null ? null : device => device with
        {
            Handler = faults.Around(device.Handler ?? device.Network.CreateHandler()),
        });
        if (language is not null && !Platform.Preferences.HasKey(DATA.LanguageKey))
            Platform.Preferences.SetString(DATA.LanguageKey, language);
        Finger = new Finger(Loop);
        _app.Start();
    }

    public TestLoop Loop { get; } = new();

    public Finger Finger { get; }

    /// <summary>Starts the app on the folder's "device" and "content".</summary>
    /// <param name="language">Chosen before the start, unless one was chosen already; null leaves the choice to the user.</param>
    /// <param name="faults">Stands between the app and the network, when given.</param>
    public static async Task<AppRun> StartAsync(
        TempFolder folder, bool offline = false, string? language = "en", Faults? faults = null)
    {
        var settings = new Settings { DataFolder = folder["device"], ContentFolder = folder["content"], IsOffline = offline };
        return new AppRun(await BackendLink.OpenAsync(settings), settings, language, faults);
    }

    public void UntilHome() => Loop.Until(() => SCENE.IsActiveScene(SceneType.Main) && ProfileScreen.Ref is not null);

    public async ValueTask DisposeAsync()
    {
        Finger.Dispose();
        _app.Dispose();
        Loop.Dispose();
        await _backend.DisposeAsync();
    }
}
