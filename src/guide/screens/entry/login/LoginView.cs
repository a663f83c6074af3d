/*
 * Maps each login problem to its message and to the fields it marks; the base class decides when
 * to show, clear and re-lay them.
 */
namespace Orvenda.Guide;

/// <summary>The login form: a name, a password, one message per kind of mistake, and the submit button.</summary>
public sealed class LoginView : EntryFormView<Enter.LoginValidationType>
{
    public required InputElement NameField { get; init; }

    public required InputElement PasswordField { get; init; }

    public required UiObject NoNamePasswordError { get; init; }

    public required UiObject NoPasswordError { get; init; }

    public required UiObject InvalidDataError { get; init; }

    protected override IReadOnlyList<InputElement> Fields => [NameField, PasswordField];

    /// <summary>
    /// Each flag is set by comparison, so showing one message hides the other two.
    /// </summary>
    protected override void ShowMessage(Enter.LoginValidationType type)
    {
        NoNamePasswordError.IsActive = type == Enter.LoginValidationType.NoNamePassword;
        NoPasswordError.IsActive = type == Enter.LoginValidationType.NoPassword;
        InvalidDataError.IsActive = type == Enter.LoginValidationType.InvalidData;
    }

    /// <summary>
    /// A missing name marks both fields, while NoPassword and InvalidData mark the password alone.
    /// ShowWarning does not call this for the default value.
    /// </summary>
    protected override void HighlightInputFields(Enter.LoginValidationType type)
    {
        if (type == Enter.LoginValidationType.NoNamePassword)
            NameField.SetWarning(true);
        PasswordField.SetWarning(true);
    }
}
