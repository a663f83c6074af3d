using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>
/// The login, sign-up and logout. It binds the two forms to their records, checks them, talks to the backend, keeps the
/// access token and starts what a signed-in user needs.
/// </summary>
public static partial class Enter
{
    private static readonly LocalLoginData _localUserLoginData = new();
    private static LoginValidationType _loginValidationType = LoginValidationType.None;
    private static readonly LocalRegisterData _localUserRegisterData = new();
    private static SignUpValidationType _signUpValidationType = SignUpValidationType.None;

    public static LoginValidationType LoginValidation => _loginValidationType;

    public static SignUpValidationType SignUpValidation => _signUpValidationType;

    private static DATA Data => DATA.Required;

    private static LoginView? LoginView => EnteringController.Ref?.LoginView;

    private static SignUpView? SignUpView => EnteringController.Ref?.SignUpView;

    public static void Login_UpdateUsername(string value) => _localUserLoginData.username = value;

    public static void Login_UpdatePassword(string value) => _localUserLoginData.password = value;

    public static void SignUp_UpdateUsername(string value) => _localUserRegisterData.username = value;

    public static void SignUp_UpdatePasswordOne(string value) => _localUserRegisterData.passwordOne = value;

    public static void SignUp_UpdatePasswordTwo(string value) => _localUserRegisterData.passwordTwo = value;

    /// <summary>Logs in with the given user, or with what the login form holds.</summary>
    public static async Awaitable Login(UserLoginData? userLoginData = null)
    {
        Data.UserLoginData = userLoginData ?? new UserLoginData(_localUserLoginData.username, _localUserLoginData.password);
        Report("click_login_button", ("username", Data.UserLoginData.username));
        await Login_PostData();
    }

    /// <summary>Creates the account from the sign-up form, then logs in with it.</summary>
    public static async Awaitable Register()
    {
        var (name, password) = (_localUserRegisterData.username, _localUserRegisterData.passwordOne);
        Data.UserLoginData = new UserLoginData(name, password);
        Report("click_register_button", ("username", name));
        if (await SignUp_PostData())
            await Login(new UserLoginData(name, password));
    }

    public static async Awaitable Login_PostData()
    {
        var response = await NetworkUtility.Request.Post.Data(API.POST["Login"], Data.UserLoginData);
        Requests.LogOutcome("", response);

        // An answer without a token is no login: nothing could be asked for the user with it.
        if (!response.Success || !KeepToken(response))
        {
            var error = response.Success ? "The answer holds no token." : response.Error?.ToString();
            Report("login_register_error", ("message", error));
            RefuseLogin();
            return;
        }

        Report("login_success", ("username", Data.UserLoginData.username));
        Loader.GetAvatars().Forget();
        await Loader.GetToken(true);
        if (!Data.Authenticated)
        {
            // The token came but the profile did not: the user is not signed in, must be told, and keeps no token
            // that a later start would try again.
            DebugLog.Warning("The profile could not be fetched after the login.");
            ForgetToken();
            RefuseLogin();
            return;
        }

        var earlier = CoinsResponse.LoadClickedCoins();
        if (earlier.Count > 0)
            Loader.ClickCoins(earlier).Forget();
        await Loader.AssertCoinStats(true);
    }

    /// <returns>Whether the account was created.</returns>
    public static async Task<bool> SignUp_PostData()
    {
        var response = await NetworkUtility.Request.Post.Data(API.POST["SignUp"], Data.UserLoginData);
        Requests.LogOutcome("", response);
        if (!response.Success)
        {
            RefuseSignUp();
            return false;
        }

        // The login that follows fetches a token of its own, so one missing here costs nothing.
        KeepToken(response);
        return true;
    }

    /// <summary>Signs the user out of this device.</summary>
    public static void Logout()
    {
        Report("click_logout_button", ("username", Data.UserLoginData.username));
        Data.UserLoginData = new UserLoginData();
        ForgetToken();
    }

    private static void ForgetToken()
    {
        Platform.Credentials.Delete(Loader.AccessTokenKey);
        Data.AccessTokenData = new AccessTokenData();
        Data.Token = "";
        Data.Authenticated = false;
    }

    /// <summary>Stores the token of a successful answer.</summary>
    /// <returns>Whether the answer held one; a blank token is never stored.</returns>
    private static bool KeepToken(Response response)
    {
        if (response.Convert<AccessTokenData>() is not { access: { } access } tokens || string.IsNullOrWhiteSpace(access))
        {
            DebugLog.Warning("Token data is null.");
            return false;
        }

        Data.AccessTokenData = tokens;
        Data.Token = access;
        Platform.Credentials.Set(Loader.AccessTokenKey, access);
        return true;
    }

    private static void RefuseLogin()
    {
        _loginValidationType = LoginValidationType.InvalidData;
        if (LoginView is { } view)
        {
            view.SubmitButton.Loading = false;
            view.ShowWarning(LoginValidationType.InvalidData);
        }

        // A sign-up whose first login fails leaves the user on the sign-up form. The account exists by then, so the
        // form says so and sends them to log in, rather than blaming a password that was accepted.
        if (SignUpView is { IsVisible: true } signUp)
        {
            _signUpValidationType = SignUpValidationType.AccountMade;
            signUp.SubmitButton.Loading = false;
            signUp.ShowWarning(SignUpValidationType.AccountMade);
        }
    }

    private static void RefuseSignUp()
    {
        _signUpValidationType = SignUpValidationType.IncorrectValues;
        if (SignUpView is not { } view)
            return;
        view.SubmitButton.Loading = false;
        view.ShowWarning(SignUpValidationType.IncorrectValues);
    }

    private static void Report(string name, params (string Key, object? Value)[] properties) =>
        AnaliticWrapper.instance?.LogEvent(name, properties);
}
