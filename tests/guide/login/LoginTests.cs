using Orvenda.Engine.Device;
using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests;

/// <summary>The Entering scene against the local backend: sign-up, login, logout and the forms' messages.</summary>
public sealed class LoginTests
{
    private const string Password = "Clock1790";

    [Fact]
    public void A_new_user_signs_up_and_is_signed_in_and_logout_forgets_every_token()
    {
        using var town = AccountTown.Open();
        using var device = new GuideDevice(GuideDevice.Link(town, "phone"));
        var data = GuideDevice.Data;

        device.SignUp("ana", Password);

        Assert.True(data.Authenticated);
        Assert.Equal("ana", data.UserLoginData.username);
        Assert.False(string.IsNullOrEmpty(data.Token));
        Assert.Equal(data.Token, data.AccessTokenData.access);
        Assert.Equal(data.Token, Platform.Credentials.Get(Loader.AccessTokenKey));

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
        foreach (var (name, one, two, message) in cases)
        {
            device.Type(signUp.NameField, name);
            device.Type(signUp.PasswordFieldOne, one);
            device.Type(signUp.PasswordFieldTwo, two);
            device.Tap(signUp.SubmitButton);
            UiObject[] messages = [signUp.NoNameError, signUp.NoNamePasswordError, signUp.NoPasswordError, signUp.NoMatchPasswordsError];
            Assert.Equal(message?.Name, messages.SingleOrDefault(each => each.IsShown)?.Name);
            Assert.False(signUp.SubmitButton.Loading);
        }
        Assert.Equal(Enter.SignUpValidationType.IncorrectValues, Enter.SignUpValidation);

        device.Do(() => UEvent.InvokeAction("SignUp/Login"));
        var login = EnteringController.Ref!.LoginView;
        Assert.True(login.IsVisible);
        Assert.False(signUp.IsVisible);
        Assert.Equal("", signUp.NameField.InputField.Text);

        device.Type(login.NameField, "nobody");
        device.Type(login.PasswordField, Password);
        device.Tap(login.SubmitButton);
        device.Loop.Until(() => Enter.LoginValidation == Enter.LoginValidationType.InvalidData && !login.SubmitButton.Loading);

        Assert.True(login.InvalidDataError.IsShown);
        Assert.Equal("nobody", login.NameField.InputField.Text);
        Assert.True(SCENE.IsActiveScene(SceneType.Entering));
        Assert.Null(Platform.Credentials.Get(Loader.AccessTokenKey));
    }

    [Fact]
    public void Esc_on_either_form_goes_home_as_Not_now_does_and_first_closes_the_terms_over_the_form()
    {
        using var town = AccountTown.Open();
        using var device = new GuideDevice(GuideDevice.Link(town, "phone"));
        var atHome = () => SCENE.IsActiveScene(SceneType.Main) && ProfileScreen.Ref is not null;

        device.OpenEntering();
        Escape();
        device.Loop.Until(atHome);

        device.OpenEntering();
        device.Do(() => UEvent.InvokeAction("SignUp/Login"));
        device.Do(() => UEvent.InvokeAction("Terms"));
        Assert.True(TermsScreen.Ref!.IsVisible);
        Escape();
        Assert.False(TermsScreen.Ref!.IsVisible);
        Assert.True(EnteringController.Ref!.LoginView.IsVisible);
        Escape();
        device.Loop.Until(atHome);

        void Escape() => device.Do(() =>
        {
            UiSystem.Current.KeyDown(Key.Escape);
            UiSystem.Current.KeyUp(Key.Escape);
        });
    }

    [Fact]
    public void A_login_answer_without_a_token_or_whose_token_fetches_no_profile_fails_and_keeps_no_token()
    {
        using var folder = new TempFolder();
        using var backend = new TestServer();
        backend.On("/probe", new TestServer.Reply("ok"));
        File.WriteAllText(folder["backend.pem"], backend.Certificate.ExportCertificatePem());
        var settings = new Orvenda.Desktop.Settings
        {
            DataFolder = folder["phone"],
            Backend = backend.Host,
            ApiKey = "key",
            CertificateFile = folder["backend.pem"],
            ProbeAddress = backend.Url("/probe"),
            IsDevelopmentRun = true,
        };
        using var device = new GuideDevice(GuideDevice.Link(settings));
        device.OpenEntering();
        device.Do(() => UEvent.InvokeAction("SignUp/Login"));
        var login = EnteringController.Ref!.LoginView;

        // The profile address answers nothing, so the last token gets the user nowhere.
        foreach (var answer in (string[])["""{"access": ""}""", """{"detail": "ok"}""", "not json", """{"access": "forged"}"""])
        {
            backend.On("/auth/jwt/create/", new TestServer.Reply(answer));
            device.Type(login.NameField, "ana");
            device.Type(login.PasswordField, Password);
            device.Tap(login.SubmitButton);
            device.Loop.Until(() => login.InvalidDataError.IsShown);
            device.Loop.Step(2);

            Assert.True(login.InvalidDataError.IsShown, answer);
            Assert.False(GuideDevice.Data.Authenticated);
            Assert.Equal("", GuideDevice.Data.Token);
            Assert.Null(Platform.Credentials.Get(Loader.AccessTokenKey));
            Assert.True(SCENE.IsActiveScene(SceneType.Entering));
        }
    }
}
