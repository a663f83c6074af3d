/*
 * Drives the sign-up and login forms of a windowless device by typed text, button presses and
 * named events, then checks the forms, the signed-in state and the stored token. A device's
 * constructor returns once the home screen is up, so a test begins there, opens the sign-up form
 * and reaches the login form from it. Tests of ordinary accounts run against an AccountTown; those
 * that need a particular answer script a TestServer and connect through the Settings helper. The
 * state they check hangs on static members, so it is read while the device is still alive.
 */
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests;

/// <summary>The Entering scene against the local backend: sign-up, login, logout and the forms' messages.</summary>
public sealed class LoginTests
{
    /// <summary>
    /// Nine characters with an upper-case letter, lower-case letters and digits, so it meets the
    /// password rule. Its lower-cased form differs from it, which the mismatch case below relies
    /// on.
    /// </summary>
    private const string Password = "Clock1790";

    [Fact]
    public void A_new_user_signs_up_and_is_signed_in_and_logout_forgets_every_token()
    {
        // Disposal runs in reverse order of declaration, so the device closes while its backend is
        // still there to finish the transfers it has begun.
        using var town = AccountTown.Open();
        using var device = new GuideDevice(GuideDevice.Link(town, "phone"));
        var data = GuideDevice.Data;

        // Returns once the home screen is active again, so the signed-in state can be read without
        // a further wait.
        device.SignUp("ana", Password);

        Assert.True(data.Authenticated);
        Assert.Equal("ana", data.UserLoginData.username);
        // The token has to be non-empty first, or the equalities that follow could hold between
        // empty values.
        Assert.False(string.IsNullOrEmpty(data.Token));
        Assert.Equal(data.Token, data.AccessTokenData.access);
        // The stored credential must match the token in memory, and logout has to clear both.
        Assert.Equal(data.Token, Platform.Credentials.Get(Loader.AccessTokenKey));

        // The logout is posted to the loop and given one step. The checks follow with no wait, so
        // the clearing has to be done within that step.
        device.Do(Enter.Logout);

        Assert.False(data.Authenticated);
        Assert.Equal(("", "", ""), (data.Token, data.AccessTokenData.access, data.UserLoginData.username));
        Assert.Null(Platform.Credentials.Get(Loader.AccessTokenKey));
    }

    [Fact]
    public void The_forms_say_what_is_missing_and_a_refused_login_keeps_the_user_on_the_form_with_no_token()
    {
        using var town = AccountTown.Open();
        using var device = new GuideDevice(GuideDevice.Link(town, "phone"));
        device.OpenEntering();
        var signUp = EnteringController.Ref!.SignUpView;

        (string Name, string One, string Two, UiObject? Message)[] cases =
        [
            ("", "", "", signUp.NoNamePasswordError),
            ("ana", Password, "", signUp.NoPasswordError),
            ("", "", Password, signUp.NoNameError),
            ("ana", Password, Password.ToLowerInvariant(), signUp.NoMatchPasswordsError),
            ("ana", "short1A", "short1A", null),
        ];
        // The cases share one form, and each round overwrites all three fields, so a message left
        // over from the round before would fail the next one.
        foreach (var (name, one, two, message) in cases)
        {
            device.Type(signUp.NameField, name);
            device.Type(signUp.PasswordFieldOne, one);
            device.Type(signUp.PasswordFieldTwo, two);
            device.Tap(signUp.SubmitButton);
            UiObject[] messages = [signUp.NoNameError, signUp.NoNamePasswordError, signUp.NoPasswordError, signUp.NoMatchPasswordsError];
            // SingleOrDefault throws if two messages show at once, so this also proves that they
            // exclude each other. In the last case the passwords match but have seven characters,
            // so none of these four messages may show and both sides are null.
            Assert.Equal(message?.Name, messages.SingleOrDefault(each => each.IsShown)?.Name);
            // Checked straight after the tap: a form refused on the device must not leave its
            // button waiting for an answer.
            Assert.False(signUp.SubmitButton.Loading);
        }
        // Left by the last case, where the fields are filled and equal but the password breaks the
        // rule.
        Assert.Equal(Enter.SignUpValidationType.IncorrectValues, Enter.SignUpValidation);

        device.Do(() => UEvent.InvokeAction("SignUp/Login"));
        var login = EnteringController.Ref!.LoginView;
        Assert.True(login.IsVisible);
        Assert.False(signUp.IsVisible);
        // The last case typed "ana" here, so an empty field shows that switching forms clears the
        // old entry.
        Assert.Equal("", signUp.NameField.InputField.Text);

        device.Type(login.NameField, "nobody");
        device.Type(login.PasswordField, Password);
        device.Tap(login.SubmitButton);
        // Waits for the verdict and for the button to come to rest, because the checks below
        // describe the form after the request has ended.
        device.Loop.Until(() => Enter.LoginValidation == Enter.LoginValidationType.InvalidData && !login.SubmitButton.Loading);

        Assert.True(login.InvalidDataError.IsShown);
        // The name survives a refusal, unlike on a switch of forms, so the user can correct the
        // entry.
        Assert.Equal("nobody", login.NameField.InputField.Text);
        Assert.True(SCENE.IsActiveScene(SceneType.Entering));
        Assert.Null(Platform.Credentials.Get(Loader.AccessTokenKey));
    }

    [Fact]
    public void Esc_on_either_form_goes_home_as_Not_now_does_and_first_closes_the_terms_over_the_form()
    {
        using var town = AccountTown.Open();
        using var device = new GuideDevice(GuideDevice.Link(town, "phone"));
        // Also waits for the profile screen, as the device's constructor does, so that the next
        // OpenEntering starts from a home screen that is ready.
        var atHome = () => SCENE.IsActiveScene(SceneType.Main) && ProfileScreen.Ref is not null;

        device.OpenEntering();
        Escape();
        device.Loop.Until(atHome);

        device.OpenEntering();
        device.Do(() => UEvent.InvokeAction("SignUp/Login"));
        device.Do(() => UEvent.InvokeAction("Terms"));
        Assert.True(TermsScreen.Ref!.IsVisible);
        // With the terms open over the login form, the first press may close the terms alone. The
        // form must still be visible for the second press to leave it.
        Escape();
        Assert.False(TermsScreen.Ref!.IsVisible);
        Assert.True(EnteringController.Ref!.LoginView.IsVisible);
        Escape();
        device.Loop.Until(atHome);

        // Key down and key up go in one posted step, so a call is one whole press and its effect
        // can be checked on return.
        void Escape() => device.Do(() =>
        {
            UiSystem.Current.KeyDown(Key.Escape);
            UiSystem.Current.KeyUp(Key.Escape);
        });
    }

    [Fact]
    public void A_failed_login_after_a_sign_up_that_worked_says_the_account_was_made_and_a_refused_login_reddens_the_filled_password()
    {
        using var folder = new TempFolder();
        using var backend = new TestServer();
        backend.On("/probe", new TestServer.Reply("ok"));
        // Creating the account succeeds with 201 while the token request below gets 401, which
        // splits sign-up into a part that worked and a login that failed.
        backend.On("/auth/users/", new TestServer.Reply("""{"id": 5, "username": "ana"}""", 201));
        backend.On("/auth/jwt/create/", new TestServer.Reply("""{"detail": "No active account"}""", 401));
        // Has the same 402 by 874 size that the device gives its screen, and is read back below to
        // count pixels.
        using var display = new OffscreenDisplay(402, 874);
        using var device = new GuideDevice(GuideDevice.Link(Settings(folder, backend)));
        var finger = device.Finger;

        finger.Tap("Profile");
        finger.WaitFor("Log in");
        finger.Tap("Log in");
        finger.WaitFor("Create an account");
        var signUp = EnteringController.Ref!.SignUpView;
        device.Type(signUp.NameField, "ana");
        device.Type(signUp.PasswordFieldOne, Password);
        device.Type(signUp.PasswordFieldTwo, Password);
        finger.Tap("Sign up");
        // The button is also at rest before anything is sent, so the wait asks for the token
        // request to have reached the server as well.
        device.Loop.Until(() => backend.Requests.Any(request => request.Path.StartsWith("/auth/jwt/create/")) && !signUp.SubmitButton.Loading);
        // Lets the loop step on after the state has changed, before the drawn pixels are examined.
        device.Loop.Step(2);

        // The account exists: the form says so and sends the visitor to log in, and blames neither the rule nor a field.
        Assert.Equal(Enter.SignUpValidationType.AccountMade, Enter.SignUpValidation);
        Assert.True(finger.Sees("Your account has been made, but logging in did not work. Log in with this name and password."));
        Assert.True(FramePixels.DrawnBy(display, signUp.AccountMadeNotice).Inside > 300);
        UiObject[] blameless = [signUp.IncorrectValuesError.Rect, signUp.NameField.Rect, signUp.PasswordFieldOne.Rect, signUp.PasswordFieldTwo.Rect];
        // The validation value alone would not show a field wrongly coloured, so the error text
        // and all three fields are searched for red pixels.
        Assert.All(blameless, part => Assert.Equal(0, FramePixels.Count(display, part, FramePixels.IsWarningRed)));
        Assert.True(SCENE.IsActiveScene(SceneType.Entering));

        // A refused login marks the password, which holds text, so that its placeholder cannot show the mark.
        finger.Tap("Have an account? Log in");
        var login = EnteringController.Ref!.LoginView;
        device.Type(login.NameField, "ana");
        device.Type(login.PasswordField, "Wrong1790");
        finger.Tap("Log in");
        device.Loop.Until(() => login.InvalidDataError.IsShown && !login.SubmitButton.Loading);
        device.Loop.Step(2);
        // The threshold asks for a visible amount of red rather than a stray pixel, while the name
        // field beside it must have none.
        Assert.True(FramePixels.Count(display, login.PasswordField.Rect, FramePixels.IsWarningRed) > 100);
        Assert.Equal(0, FramePixels.Count(display, login.NameField.Rect, FramePixels.IsWarningRed));

        // Typing again takes the mark away.
        device.Type(login.PasswordField, Password);
        device.Loop.Step(2);
        Assert.Equal(0, FramePixels.Count(display, login.PasswordField.Rect, FramePixels.IsWarningRed));
    }

    /// <summary>
    /// Covers an empty token, an answer with no token field, an answer that is not JSON, and a
    /// well-formed token that leads to no profile. Each must end as a refused login.
    /// </summary>
    [Fact]
    public void A_login_answer_without_a_token_or_whose_token_fetches_no_profile_fails_and_keeps_no_token()
    {
        using var folder = new TempFolder();
        using var backend = new TestServer();
        backend.On("/probe", new TestServer.Reply("ok"));
        using var device = new GuideDevice(GuideDevice.Link(Settings(folder, backend)));
        device.OpenEntering();
        device.Do(() => UEvent.InvokeAction("SignUp/Login"));
        var login = EnteringController.Ref!.LoginView;

        // The profile address answers nothing, so the last token gets the user nowhere.
        foreach (var answer in (string[])["""{"access": ""}""", """{"detail": "ok"}""", "not json", """{"access": "forged"}"""])
        {
            // Replaces the scripted answer for each round, while the device and its form stay the
            // same.
            backend.On("/auth/jwt/create/", new TestServer.Reply(answer));
            device.Type(login.NameField, "ana");
            device.Type(login.PasswordField, Password);
            device.Tap(login.SubmitButton);
            device.Loop.Until(() => login.InvalidDataError.IsShown);
            device.Loop.Step(2);

            // The answer is passed as the failure message, so a failing round names the reply that
            // caused it.
            Assert.True(login.InvalidDataError.IsShown, answer);
            Assert.False(GuideDevice.Data.Authenticated);
            Assert.Equal("", GuideDevice.Data.Token);
            Assert.Null(Platform.Credentials.Get(Loader.AccessTokenKey));
            Assert.True(SCENE.IsActiveScene(SceneType.Entering));
        }
    }

    /// <summary>A device with a data folder of its own that talks to a test server, which answers what the test gives it.</summary>
    private static Orvenda.Desktop.Settings Settings(TempFolder folder, TestServer backend)
    {
        // The server's certificate has to be on disk before the device connects, since the
        // settings carry its path and not its content.
        File.WriteAllText(folder["backend.pem"], backend.Certificate.ExportCertificatePem());
        return new Orvenda.Desktop.Settings
        {
            DataFolder = folder["phone"],
            Backend = backend.Host,
            ApiKey = "key",
            CertificateFile = folder["backend.pem"],
            ProbeAddress = backend.Url("/probe"),
            IsDevelopmentRun = true,
        };
    }
}
