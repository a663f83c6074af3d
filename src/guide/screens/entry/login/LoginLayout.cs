/*
 * Builds the login fields and three messages in one column, lets EntryFormLayout.Screen put the
 * shared greeting and foot around it, and hands the same objects to LoginView, which switches
 * them.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The login form.</summary>
public static class LoginLayout
{
    public static UiObject Build()
    {
        var noName = FormMessage("LoginNoName");
        var noPassword = FormMessage("LoginNoPassword");
        var invalid = FormMessage("LoginInvalid");
        var form = Column(Space.M,
            FormField(out var name, "UserName", "person"),
            FormField(out var password, "Password", "lock", isPassword: true),
            noName, noPassword, invalid);

        // The LayoutComponent is taken from the form column, not the whole screen, because that
        // column holds the messages whose coming and going changes its height.
        return EntryFormLayout.Screen("Login form", "LoginTitle", "LoginText", form,
                SubmitButton(out var submit, "LoginButton", "Login"), "ToSignUp", "Login/SignUp")
            .With(new LoginView
            {
                NameField = name,
                PasswordField = password,
                NoNamePasswordError = noName,
                NoPasswordError = noPassword,
                InvalidDataError = invalid,
                SubmitButton = submit,
                LayoutComponent = form.Get<LayoutComponent>(),
            });
    }
}
