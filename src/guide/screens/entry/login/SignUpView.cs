namespace Orvenda.Guide;

/// <summary>The sign-up form: a name, the password twice, the password rule, and the submit button.</summary>
public sealed class SignUpView : EntryFormView<Enter.SignUpValidationType>
{
    /// <summary>The colour in which the password rule stands when the password broke it.</summary>
    private static readonly Color RuleBrokenColor = new(0.98f, 0.07f, 0.07f, 1);

    public required InputElement NameField { get; init; }

    public required InputElement PasswordFieldOne { get; init; }

    public required InputElement PasswordFieldTwo { get; init; }

    public required UiObject NoNameError { get; init; }

    public required UiObject NoNamePasswordError { get; init; }

    public required UiObject NoPasswordError { get; init; }

    public required UiObject NoMatchPasswordsError { get; init; }

    /// <summary>Says that the account was made and that the visitor is to log in with it.</summary>
    public required UiObject AccountMadeNotice { get; init; }

    /// <summary>The password rule, which is always shown and turns red when it was broken.</summary>
    public required TextElement IncorrectValuesError { get; init; }

    protected override IReadOnlyList<InputElement> Fields => [NameField, PasswordFieldOne, PasswordFieldTwo];

    protected override void ShowMessage(Enter.SignUpValidationType type)
    {
        NoNameError.IsActive = type == Enter.SignUpValidationType.NoName;
        NoNamePasswordError.IsActive = type == Enter.SignUpValidationType.NoNamePassword;
        NoPasswordError.IsActive = type == Enter.SignUpValidationType.NoPassword;
        NoMatchPasswordsError.IsActive = type == Enter.SignUpValidationType.NoMatchPasswords;
        AccountMadeNotice.IsActive = type == Enter.SignUpValidationType.AccountMade;
        IncorrectValuesError.SetColor(type == Enter.SignUpValidationType.IncorrectValues ? new ColorComponent(RuleBrokenColor) : null);
    }

    protected override void HighlightInputFields(Enter.SignUpValidationType type)
    {
        // The fields of an account that was made held nothing wrong.
        if (type == Enter.SignUpValidationType.AccountMade)
            return;
        if (type is Enter.SignUpValidationType.NoName or Enter.SignUpValidationType.NoNamePassword)
            NameField.SetWarning(true);
        PasswordFieldOne.SetWarning(true);
        PasswordFieldTwo.SetWarning(true);
    }
}
