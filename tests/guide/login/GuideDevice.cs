using Orvenda.Collections.UI;
using Orvenda.Desktop;
using Orvenda.Engine.Device;
using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests;

/// <summary>The app running on one device of a <see cref="AccountTown"/>, without a window, stepped by the test.</summary>
public sealed class GuideDevice : IDisposable
{
    private readonly BackendLink _link;

    /// <summary>Starts the app and waits for the home screen.</summary>
    /// <remarks>The loop's context belongs to the thread that makes the device: a test drives it from that thread alone.</remarks>
    /// <param name="faults">What breaks or holds back the device's transfers, when a test wants that.</param>
    public GuideDevice((Settings Settings, BackendLink Link) device, string language = "en", Faults? faults = null)
    {
        var (settings, link) = device;
        _link = link;
        Screen.Resize(402, 874);
        App = new App(Loop.Loop, settings, link, faults is null ? null : options => options with
        {
            Handler = faults.Around(options.Handler ?? options.Network.CreateHandler()),
        });
        Finger = new Finger(Loop);
        Platform.Preferences.SetString(DATA.LanguageKey, language);
        Loop.Stepped += Layout;
        Do(App.Start);

        Loop.Until(() => SCENE.IsActiveScene(SceneType.Main) && ProfileScreen.Ref is not null);
    }

    public TestLoop Loop { get; } = new();

    public App App { get; }

    /// <summary>Taps what shows through hit-testing, as a visitor's finger would.</summary>
    public Finger Finger { get; }

    public static DATA Data => DATA.Required;

    /// <summary>Connects a device of the town to its backend.</summary>
    public static (Settings, BackendLink) Link(AccountTown town, string name, bool offline = false)
    {
        var settings = town.Device(name);
        settings.IsOffline = offline;
        return Link(settings);
    }

    public static (Settings, BackendLink) Link(Settings settings) => (settings, AccountTown.Block(BackendLink.OpenAsync(settings)));

    /// <summary>Taps a button as a finger would: only one that is shown and can be pressed reacts.</summary>
    public void Tap(ButtonElement button)
    {
        Assert.True(button.Rect.IsShown, $"{button.Owner.Name} is not shown.");
        Assert.True(button.Button.Interactable, $"{button.Owner.Name} cannot be pressed.");
        Do(button.Button.Click);
    }

    /// <summary>Runs a step on the loop, as input would, so that what it starts resumes on the loop too.</summary>
    public void Do(Action step)
    {
        Loop.Loop.Post(step);
        Loop.Step();
    }

    /// <summary>Starts an operation on the loop and steps until it ends.</summary>
    public void Run(Func<System.Threading.Tasks.Task> operation)
    {
        System.Threading.Tasks.Task? started = null;
        Do(() => started = operation());
        Loop.Run(started!);
    }

    public T Run<T>(Func<Task<T>> operation)
    {
        Task<T>? started = null;
        Do(() => started = operation());
        return Loop.Run(started!);
    }

    public void Type(InputElement field, string text) => Do(() => field.InputField.Text = text);

    public void Type(InputField field, string text) => Do(() => field.Text = text);

    /// <summary>Goes from the home screen to the sign-up form.</summary>
    public void OpenEntering()
    {
        Do(() => UEvent.InvokeAction("Restart/Login"));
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
        Do(() => UEvent.InvokeAction("SignUp/Login"));
        var form = EnteringController.Ref!.LoginView;
        Type(form.NameField, name);
        Type(form.PasswordField, password);
        Tap(form.SubmitButton);
        Loop.Until(() => SCENE.IsActiveScene(SceneType.Main) && ProfileScreen.Ref is not null);
    }

    public void Dispose()
    {
        // The home map stops asking for tiles once it is covered; what is still on its way is let in before the loop
        // closes, or the backend would wait for ever to hand it over.
        if (SCENE.IsActiveScene(SceneType.Main))
            Do(() => UEvent.InvokeAction("ShowProfile"));
        do
            Loop.Step();
        while (Loop.Loop.RunPosted(TimeSpan.FromMilliseconds(300)));
        Loop.Stepped -= Layout;
        Finger.Dispose();
        try
        {
            App.Dispose();
        }
        finally
        {
            AccountTown.Block(_link.DisposeAsync().AsTask().ContinueWith(_ => true, TaskScheduler.Default));
            Loop.Dispose();
        }
    }

    private static void Layout() => UiSystem.Current.Layout();
}
