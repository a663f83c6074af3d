/*
 * Maps the action strings sent through UEvent.Action to steps of signing up or logging in. OnStart
 * opens the sign-up form, and the two "Show" methods swap it with the login form. Submitting
 * validates, awaits the request, then loads Main only if DATA reports an authenticated user.
 * Skipping loads Main without that check.
 */
using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>Turns the actions of the Entering scene into steps of the login flow, and leaves once the user is in.</summary>
public sealed class EnteringController : ReferenceBehaviour<EnteringController>
{
    public required SignUpView SignUpView { get; init; }

    public required LoginView LoginView { get; init; }

    public void HandleAction(string value)
    {
        // A plain name submits that form, while a slashed name reads from/to: "SignUp/Login"
        // closes sign-up and opens login, but "Login" sends the login form. Strings without a case
        // are ignored.
        switch (value)
        {
            case "SignUp":
                HandleSignUpAttempt().Forget();
                break;
            case "Login":
                HandleLoginAttempt().Forget();
                break;
            case "SignUp/Login":
                ShowLoginScreen();
                break;
            case "Login/SignUp":
                ShowSignUpScreen();
                break;
            case "Login/Forgot":
                HandleForgotPassword();
                break;
            case "Terms":
                TermsScreen.Ref?.Show();
                break;
            case "Skip":
                HandleSkip();
                break;
        }
    }

    public async Awaitable HandleLoginAttempt()
    {
        if (!Enter.Login_ValidateData())
            return;
        await Enter.Login();
        // Cleared before the outcome is checked, so a refused login also ends the button's loading
        // state.
        LoginView.SubmitButton.Loading = false;
        // Enter.Login hands back no result here, so success is read from DATA; a missing DATA
        // counts as not signed in and the form stays.
        if (DATA.Ref is { Authenticated: true })
            SCENE.LoadScene(SceneType.Main);
    }

    public async Awaitable HandleSignUpAttempt()
    {
        if (!Enter.SignUp_ValidateData())
            return;
        await Enter.Register();
        SignUpView.SubmitButton.Loading = false;
        if (DATA.Ref is { Authenticated: true })
            SCENE.LoadScene(SceneType.Main);
    }

    public void ShowLoginScreen()
    {
        Enter.Login_Open();
        Enter.SignUp_Close();
    }

    public void ShowSignUpScreen()
    {
        Enter.Login_Close();
        Enter.SignUp_Open();
    }

    public void HandleSkip()
    {
        Platform.Preferences.SetString("Login Status", "Skip");
        SCENE.LoadScene(SceneType.Main);
    }

    public void HandleForgotPassword() => DebugLog.Info("Forgot password functionality is not yet implemented.");

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(UEvent.Action, HandleAction);
    }

    protected override void OnStart() => Enter.SignUp_Open();

    /// <summary>Closing both forms empties their records, so no typed password outlives the scene.</summary>
    protected override void OnDisable()
    {
        Enter.Login_Close();
        Enter.SignUp_Close();
        base.OnDisable();
    }
}
