namespace Orvenda.Guide;

// The two forms: opening and closing them, and checking what they hold.
public static partial class Enter
{
    /// <summary>What the login form has to say about its fields.</summary>
    public enum LoginValidationType
    {
        None = 0,
        NoPassword = 1,
        NoNamePassword = 2,
        InvalidData = 3,
    }

    /// <summary>What the sign-up form has to say about its fields.</summary>
    public enum SignUpValidationType
    {
        None = 0,
        NoName = 1,
        NoPassword = 2,
        NoNamePassword = 3,
        IncorrectValues = 4,
        NoMatchPasswords = 5,

        /// <summary>The account was made, but the login that follows failed: the visitor is to log in.</summary>
        AccountMade = 6,
    }

    /// <summary>Shows the login form (which clears it), then lets its fields fill the record.</summary>
    public static void Login_Open()
    {
        if (LoginView is not { } view)
            return;
        view.Show();
        view.NameField.InputField.OnValueChanged.AddListener(Login_UpdateUsername);
        view.PasswordField.InputField.OnValueChanged.AddListener(Login_UpdatePassword);
    }

    /// <summary>Hides the login form; its clearing empties the record before the fields let go of it.</summary>
    public static void Login_Close()
    {
        if (LoginView is not { } view)
            return;
        if (!view.IsDestroyed)
            view.Hide();
        view.NameField.InputField.OnValueChanged.RemoveListener(Login_UpdateUsername);
        view.PasswordField.InputField.OnValueChanged.RemoveListener(Login_UpdatePassword);

        // A form that goes with its scene is not cleared by its fields, and no typed password may stay behind.
        (_localUserLoginData.username, _localUserLoginData.password) = ("", "");
    }

    public static void SignUp_Open()
    {
        if (SignUpView is not { } view)
            return;
        view.Show();
        view.NameField.InputField.OnValueChanged.AddListener(SignUp_UpdateUsername);
        view.PasswordFieldOne.InputField.OnValueChanged.AddListener(SignUp_UpdatePasswordOne);
        view.PasswordFieldTwo.InputField.OnValueChanged.AddListener(SignUp_UpdatePasswordTwo);
    }

    public static void SignUp_Close()
    {
        if (SignUpView is not { } view)
            return;
        if (!view.IsDestroyed)
            view.Hide();
        view.NameField.InputField.OnValueChanged.RemoveListener(SignUp_UpdateUsername);
        view.PasswordFieldOne.InputField.OnValueChanged.RemoveListener(SignUp_UpdatePasswordOne);
        view.PasswordFieldTwo.InputField.OnValueChanged.RemoveListener(SignUp_UpdatePasswordTwo);
        (_localUserRegisterData.username, _localUserRegisterData.passwordOne, _localUserRegisterData.passwordTwo) = ("", "", "");
    }

    /// <summary>Checks the login form and shows its message; the spinner runs when it may be sent.</summary>
    public static bool Login_ValidateData()
    {
        var (name, password) = (_localUserLoginData.username, _localUserLoginData.password);
        var type = IsBlank(name) ? LoginValidationType.NoNamePassword
            : IsBlank(password) ? LoginValidationType.NoPassword
            : LoginValidationType.None;

        _loginValidationType = type;
        if (LoginView is { } view)
        {
            view.SubmitButton.Loading = type == LoginValidationType.None;
            view.ShowWarning(type);
        }
        DebugLog.Info($"Validation result: {type}");
        return type == LoginValidationType.None;
    }

    /// <summary>Checks the sign-up form and shows its message; the spinner runs when it may be sent.</summary>
    public static bool SignUp_ValidateData()
    {
        var (name, one, two) = (_localUserRegisterData.username, _localUserRegisterData.passwordOne, _localUserRegisterData.passwordTwo);
        SignUpValidationType type;
        if (IsBlank(name) || IsBlank(one) || IsBlank(two))
        {
            type = !IsBlank(name) ? SignUpValidationType.NoPassword
                : IsBlank(one) && IsBlank(two) ? SignUpValidationType.NoNamePassword
                : SignUpValidationType.NoName;
        }
        else
        {
            type = one != two ? SignUpValidationType.NoMatchPasswords
                : !InputValidator.ValidatePassword(one) ? SignUpValidationType.IncorrectValues
                : SignUpValidationType.None;
        }

        _signUpValidationType = type;
        if (SignUpView is { } view)
        {
            view.SubmitButton.Loading = type == SignUpValidationType.None;
            view.ShowWarning(type);
        }
        DebugLog.Warning($"Validation result: {type}");
        return type == SignUpValidationType.None;
    }

    private static bool IsBlank(string? text) => string.IsNullOrWhiteSpace(text);
}
