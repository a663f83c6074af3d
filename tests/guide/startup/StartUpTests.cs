using System.Runtime.InteropServices;
using Orvenda.Desktop;
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;
using Orvenda.Guide.Tests.Desktop;

namespace Orvenda.Guide.Tests.StartUp;

/// <summary>The start from the splash to the home screen, against the local backend serving a one-venue town.</summary>
public sealed class StartUpTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public StartUpTests()
    {
        Directory.CreateDirectory(_folder["content/venues/one"]);
        File.WriteAllText(_folder["content/venues/one/venue.json"], """{"id": 1, "name": "One", "version": "1.0.0"}""");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async System.Threading.Tasks.Task A_first_start_asks_for_the_language_and_the_policy_and_a_later_one_goes_straight_home()
    {
        await using (var run = await Run.StartAsync(_folder))
        {
            run.Finger.WaitFor("Продолжить");
            var select = LanguageSelect.Required;
            Assert.False(select.SelectButton.Button.Interactable);

            run.Finger.Tap("English");
            run.Finger.Tap(select.PPButton.Rect);
            Assert.True(select.SelectButton.Button.Interactable);
            run.Finger.Tap(select.PPButton.Rect);
            Assert.False(select.SelectButton.Button.Interactable);
            run.Finger.Tap(select.PPButton.Rect);
            run.Finger.Tap("Continue");

            run.UntilHome();
            Assert.Equal("en", Platform.Preferences.GetString(DATA.LanguageKey, ""));
        }

        await using var again = await Run.StartAsync(_folder);
        var asked = false;
        again.Loop.Until(() =>
        {
            asked |= again.Finger.Sees("Continue");
            return SCENE.IsActiveScene(SceneType.Main);
        });
        Assert.False(asked);
    }

    /// <summary>The policies are fetched while the chooser's terms page already exists, so the page must show the text.</summary>
    [Theory]
    [InlineData("English", "Read it", "We keep your name.")]
    [InlineData("Русский", "Прочитать", "Мы храним имя.")]
    public async System.Threading.Tasks.Task The_first_starts_chooser_shows_the_policy_of_the_chosen_language(string language, string read, string policy)
    {
        File.WriteAllText(_folder["content/privacy_policy.json"], """{"textPolicy": {"ru": "Мы храним имя.", "en": "We keep your name."}}""");
        await using var run = await Run.StartAsync(_folder);
        run.Finger.WaitFor("Продолжить");
        run.Finger.Tap(language);
        run.Finger.Tap(read);

        run.Finger.WaitFor(policy);
        Assert.False(run.Finger.Sees(DATA.Required.LangValue("PrivacyPolicyMissing")));
    }

    [Fact]
    public async System.Threading.Tasks.Task An_offline_first_start_says_so_and_still_reaches_home()
    {
        await using var run = await Run.StartAsync(_folder, offline: true);
        run.Finger.WaitFor("Русский");
        run.Finger.Tap("Русский");
        run.Finger.Tap(LanguageSelect.Required.PPButton.Rect);
        run.Finger.Tap("Продолжить");

        run.Finger.WaitFor(Offline);
        run.UntilHome();
    }

    /// <summary>
    /// The local backend is held up reading its content, whose venue file is a pipe that nothing writes yet: meanwhile the
    /// splash is drawn, the probe is not taken for a lost connection, and the start goes on to what needs no venues.
    /// </summary>
    [Fact]
    public async System.Threading.Tasks.Task The_splash_is_drawn_while_the_local_backend_starts_and_the_start_goes_on_online()
    {
        var venue = _folder["content/venues/one/venue.json"];
        File.Delete(venue);
        using (var pipe = new Child("mkfifo", [venue]))
            Assert.Equal(0, pipe.ExitCode());
        var settings = new Settings { DataFolder = _folder["device"], ContentFolder = _folder["content"] };
        var backend = BackendLink.Begin(settings);
        using var loop = new TestLoop();
        using var display = new OffscreenDisplay();
        using var app = new App(loop.Loop, settings, backend);
        using var finger = new Finger(loop);
        app.Start();
        loop.Pass(1.5);

        Assert.False(backend.Started.IsCompleted);
        using (var picture = display.Screenshot())
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan()).ToArray();
            Assert.Equal(Rgba(Palette.Paper), pixels[0]);
            Assert.InRange(pixels.Count(pixel => pixel == Rgba(Palette.Accent)), pixels.Length / 200, pixels.Length / 20);
        }
        Assert.False(finger.Sees(Offline));

        // The probe and the policy need no venues: the choice of language comes up while the venues are still held.
        finger.WaitFor("Продолжить");
        Assert.False(backend.Started.IsCompleted);
        loop.Run(System.Threading.Tasks.Task.Run(() => File.WriteAllText(venue, """{"id": 1, "name": "One", "version": "1.0.0"}""")));
        loop.Run(backend.Started);
        Assert.False(finger.Sees(Offline));
        app.Dispose();
        await backend.DisposeAsync();
    }

    /// <summary>
    /// The window shows the splash before the app is made, and the first frames keep its logo whole where it stood
    /// (the notice under it, once the probe has answered, may lift it a little), rather than growing it in from nothing.
    /// </summary>
    [Fact]
    public void The_splash_shows_before_the_first_frame_and_the_frames_keep_its_logo()
    {
        var settings = new Settings { DataFolder = _folder["device"], ContentFolder = _folder["content"] };
        using var run = Launch.Begin(settings, () => new OffscreenDisplay());
        using (var alone = run.Display.Shows())
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(alone.GetPixelSpan());
            Assert.Equal(Rgba(Palette.Paper), pixels[0]);
        }
        var logo = Mark(run.Display);
        Assert.InRange(logo.Count, Screen.Width * Screen.Height / 200, Screen.Width * Screen.Height / 20);
        Assert.InRange(logo.Box.MidY, Screen.Height * 0.45f, Screen.Height * 0.55f);

        run.Start();
        for (var frame = 0; frame < 5; frame++)
        {
            run.Loop.Step();
            run.Display.Draw();
            var drawn = Mark(run.Display, above: logo.Box.Bottom + 4);
            Assert.InRange(drawn.Count, logo.Count * 0.9, logo.Count * 1.1);
            Assert.Equal((logo.Box.Left, logo.Box.Width, logo.Box.Height), (drawn.Box.Left, drawn.Box.Width, drawn.Box.Height));
        }
    }

    /// <summary>
    /// The logo's accent square as the picture last shown has it, above the given row (the spinner under it has the same
    /// colour): how many pixels, and where.
    /// </summary>
    private static (int Count, SkiaSharp.SKRectI Box) Mark(Display display, int above = int.MaxValue)
    {
        using var picture = display.Shows();
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        var (count, box) = (0, new SkiaSharp.SKRectI(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue));
        for (var at = 0; at < pixels.Length; at++)
        {
            var (x, y) = (at % picture.Width, at / picture.Width);
            if (pixels[at] != Rgba(Palette.Accent) || y >= above)
                continue;
            box = new(Math.Min(box.Left, x), Math.Min(box.Top, y), Math.Max(box.Right, x + 1), Math.Max(box.Bottom, y + 1));
            count++;
        }
        return (count, box);
    }

    /// <summary>Versions compare by major, then minor; the latest version is looked at before the minimum.</summary>
    [Theory]
    [InlineData("1.4", "1.5", "1.3", "Latest")]
    [InlineData("1.4", "1.5", "1.5", "Minimum")]
    [InlineData("1.12", "2.0", "2.0", "Minimum")]
    [InlineData("1.7", "1.6", "1.8", "Home")]
    [InlineData("2.1", "2.0", "1.9", "Home")]
    public async System.Threading.Tasks.Task The_version_gate_holds_back_an_old_app(string app, string latest, string minimum, string outcome)
    {
        File.WriteAllText(_folder["content/configuration.json"],
            $$"""{"latestVersionAndroid": "{{latest}}", "minVersionAndroid": "{{minimum}}", "urlUpdateAndroid": "https://store.example/orvenda"}""");
        await using var run = await Run.StartAsync(_folder, appVersion: app, language: "en");

        switch (outcome)
        {
            case "Home":
                run.UntilHome();
                break;
            case "Latest":
                run.Finger.WaitFor("A new version is out");
                run.Finger.Tap("Update");
                Assert.Equal(["https://store.example/orvenda"], run.Opened);
                run.Finger.Tap("Not now");
                run.UntilHome();
                break;
            default:
                run.Finger.WaitFor("Update required");
                Assert.False(run.Finger.Sees("Not now"));
                run.Loop.Pass(5);
                Assert.False(SCENE.IsActiveScene(SceneType.Main));
                break;
        }
    }

    /// <summary>
    /// The notice for devices whose camera can be switched off in their own settings comes after the choice of language,
    /// on such a device only: closed it comes again at the next start, skipped it does not.
    /// </summary>
    [Fact]
    public async System.Threading.Tasks.Task The_device_notice_shows_on_a_samsung_device_until_it_is_skipped_for_good()
    {
        const string Notice = "If the camera stays dark", Samsung = "SAMSUNG ELECTRONICS CO., LTD.";
        await using (var other = await Run.StartAsync(_folder, deviceMake: "Dell Inc."))
        {
            other.Finger.WaitFor("Продолжить");
            other.Finger.Tap("English");
            other.Finger.Tap(LanguageSelect.Required.PPButton.Rect);
            other.Finger.Tap("Continue");
            Assert.False(other.SeesOnTheWayHome(Notice));
        }

        (string Answer, int Stored)[] answers = [("Got it", 0), ("Don't show again", 1)];
        foreach (var (answer, stored) in answers)
        {
            await using var run = await Run.StartAsync(_folder, deviceMake: Samsung);
            run.Finger.WaitFor(Notice);
            Assert.False(SCENE.IsActiveScene(SceneType.Main));
            run.Finger.Tap(answer);
            run.UntilHome();
            Assert.Equal(stored, Platform.Preferences.GetInt(SamsungScreen.SkippedKey, -1));
        }

        await using var skipped = await Run.StartAsync(_folder, deviceMake: Samsung);
        Assert.False(skipped.SeesOnTheWayHome(Notice));
    }

    private const string Offline = "Нет сети. Открываем то, что уже сохранено.";

    private static uint Rgba(Color color) =>
        BitConverter.ToUInt32([(byte)MathF.Round(color.R * 255), (byte)MathF.Round(color.G * 255), (byte)MathF.Round(color.B * 255), 255]);

    /// <summary>The real app on a test loop, started from its first scene.</summary>
    private sealed class Run : IAsyncDisposable
    {
        private readonly BackendLink _backend;
        private readonly App _app;

        private Run(BackendLink backend, Settings settings, string appVersion, string? language)
        {
            _backend = backend;
            _app = new App(Loop.Loop, settings, backend, device => device with { Browser = address => Opened.Add(address.ToString()) });
            _app.Guide.AppVersion = appVersion;
            if (language is not null)
                Platform.Preferences.SetString(DATA.LanguageKey, language);
            Finger = new Finger(Loop);
            _app.Start();
        }

        public TestLoop Loop { get; } = new();

        public Finger Finger { get; }

        public List<string> Opened { get; } = [];

        public static async System.Threading.Tasks.Task<Run> StartAsync(
            TempFolder folder, bool offline = false, string appVersion = "1.0", string? language = null, string deviceMake = "")
        {
            var settings = new Settings
            {
                DataFolder = folder["device"],
                ContentFolder = folder["content"],
                IsOffline = offline,
                DeviceMake = deviceMake,
            };
            return new Run(await BackendLink.OpenAsync(settings), settings, appVersion, language);
        }

        public void UntilHome() => Loop.Until(() => SCENE.IsActiveScene(SceneType.Main));

        /// <summary>Goes on to the home screen, telling whether a text showed on the way.</summary>
        public bool SeesOnTheWayHome(string text)
        {
            var seen = false;
            Loop.Until(() =>
            {
                seen |= Finger.Sees(text);
                return SCENE.IsActiveScene(SceneType.Main);
            });
            return seen;
        }

        public async ValueTask DisposeAsync()
        {
            Finger.Dispose();
            _app.Dispose();
            Loop.Dispose();
            await _backend.DisposeAsync();
        }
    }
}
