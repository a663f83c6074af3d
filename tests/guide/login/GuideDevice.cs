using Orvenda.Collections.UI;
using Orvenda.Engine.UI;
using Orvenda.Desktop;
using Orvenda.Engine.Device;

namespace Orvenda.Guide.Tests;

/// <summary>The app running on one device of a <see cref="AccountTown"/>, without a window, stepped by the test.</summary>
public sealed class GuideDevice : IAsyncDisposable
{
    private readonly BackendLink _link;

    private GuideDevice(Settings settings, BackendLink link, string language)
    {
        _link = link;
        Screen.Resize(402, 874);
        App = new App(Loop.Loop, settings, link);
        Platform.Preferences.SetString(DATA.LanguageKey, language);
        Loop.Stepped += Layout;
        App.Start();
        Loop.Until(() => SCENE.IsActiveScene(SceneType.Main) && ProfileScreen.Ref is not null);
    }

    public TestLoop Loop { get; } = new();

    public App App { get; }

    public static DATA Data => DATA.Required;

    /// <summary>Starts the app on the device and waits for the home screen.</summary>
    public static Task<GuideDevice> StartAsync(AccountTown town, string name, string language = "en", bool offline = false)
    {
        var settings = town.Device(name);
        settings.IsOffline = offline;
        return StartAsync(settings, language);
    }

    public static async Task<GuideDevice> StartAsync(Settings settings, string language = "en") =>
        new(settings, await BackendLink.OpenAsync(settings), language);

    /// <summary>Taps a button as a finger would: only one that is shown and can be pressed reacts.</summary>
    public void Tap(ButtonElement button)
    {
        Assert.True(button.Rect.IsShown, $"{button.Owner.Name} is not shown.");
        Assert.True(button.Button.Interactable, $"{button.Owner.Name} cannot be pressed.");
        using (Loop.Loop.Enter())
            button.Button.Click();
        Loop.Step();
    }

    public static void Type(InputElement field, string text)
    {
        using var onLoop = FrameLoop.Current.Enter();
        field.InputField.Text = text;
    }

    /// <summary>Goes from the home screen to the sign-up form.</summary>
    public void OpenEntering()
    {
        UEvent.InvokeAction("Restart/Login");
        Loop.Until(() => EnteringController.Ref is { IsRunning: true } controller && controller.SignUpView.IsVisible);
    }

    /// <summary>Signs up with a new account from the home screen, and waits for the home screen again.</summary>
    public void SignUp(string name, string password)
    {
        OpenEntering();
        var form = EnteringController.Ref!.SignUpView;
        Type(form.NameField, name);
        Type(form.PasswordFieldOne, password);
        Type(form.PasswordFieldTwo, password);
        Tap(form.SubmitButton);
        Loop.Until(() => SCENE.IsActiveScene(SceneType.Main) && ProfileScreen.Ref is not null);
    }

    public void LogIn(string name, string password)
    {
        OpenEntering();
        UEvent.InvokeAction("SignUp/Login");
        var form = EnteringController.Ref!.LoginView;
        Type(form.NameField, name);
        Type(form.PasswordField, password);
        Tap(form.SubmitButton);
        Loop.Until(() => SCENE.IsActiveScene(SceneType.Main) && ProfileScreen.Ref is not null);
    }

    public async ValueTask DisposeAsync()
    {
        Loop.Stepped -= Layout;
        App.Dispose();
        await _link.DisposeAsync();
        Loop.Dispose();
    }

    private static void Layout() => UiSystem.Current.Layout();
}
