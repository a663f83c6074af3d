/*
 * Builds the sign-up column of three fields, the password rule and the messages, and wraps it with
 * EntryFormLayout.Screen. SignUpView receives the same objects and switches them by the kind of
 * problem, so a new message has to be both placed in the column and passed to the view.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The sign-up form, with the password rule always in view.</summary>
public static class SignUpLayout
{
    public static UiObject Build()
    {
        var noName = FormMessage("SignUpNoName");
        var noNamePassword = FormMessage("SignUpNoNamePassword");
        var noPassword = FormMessage("SignUpNoPassword");
        var noMatch = FormMessage("SignUpNoMatch");
        // Built by hand with a check icon because it reports success, and inactive until the view
        // shows it.
        var made = Row(Space.S, Icon("check_circle", 18, Palette.Done), Words("SignUpMadeLogIn", Typo.Caption, Palette.Ink).FillWidth())
            .Named("SignUpMadeLogIn").Inactive();
        // Kept in a variable apart from its row, since the view recolours only this text, not the
        // icon beside it.
        var ruleLabel = Words("PasswordRule", Typo.Caption, Palette.Muted).FillWidth();
        var rule = Row(Space.S, Icon("info", 18, Palette.Muted), ruleLabel).Named("Password rule");

        var form = Column(Space.M,
            FormField(out var name, "UserName", "person"),
            FormField(out var one, "Password", "lock", isPassword: true),
            FormField(out var two, "PasswordAgain", "lock", isPassword: true),
            rule, noName, noNamePassword, noPassword, noMatch, made);

        // Screen returns the whole screen and the view is attached to that root, while the layout
        // to refresh is the inner form column.
        return EntryFormLayout.Screen("Sign-up form", "SignUpTitle", "SignUpText", form,
                SubmitButton(out var submit, "SignUpButton", "SignUp"), "ToLogin", "SignUp/Login")
            .With(new SignUpView
            {
                NameField = name,
                PasswordFieldOne = one,
                PasswordFieldTwo = two,
                NoNameError = noName,
                NoNamePasswordError = noNamePassword,
                NoPasswordError = noPassword,
                NoMatchPasswordsError = noMatch,
                AccountMadeNotice = made,
                IncorrectValuesError = ruleLabel.Get<TextElement>(),
                SubmitButton = submit,
                LayoutComponent = form.Get<LayoutComponent>(),
            });
    }
}
