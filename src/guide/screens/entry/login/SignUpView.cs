namespace Orvenda.Guide;

/// <summary>The sign-up form: a name, the password twice, the password rule, and the submit button.</summary>
public sealed class SignUpView : ViewComponent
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

    /// <summary>The password rule, which is always shown and turns red when it was broken.</summary>
    public required TextElement IncorrectValuesError { get; init; }

    public required SubmitButtonElement SubmitButton { get; init; }

    public required LayoutComponent LayoutComponent { get; init; }

    public override void Show()
    {
        base.Show();
        ResetView();
    }

    public override void Hide()
    {
        base.Hide();
        ResetView();
    }

    public void ShowWarning(Enter.SignUpValidationType type)
    {
        ToggleMessages(type);
        HighlightInputFields(type);
    }

    /// <summary>Enter in any field sends the form, as the button does.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var field in (InputElement[])[NameField, PasswordFieldOne, PasswordFieldTwo])
            Listen(field.InputField.OnSubmit, SubmitButton.Button.Click);
    }

    private void ResetView()
    {
        foreach (var field in (InputElement[])[NameField, PasswordFieldOne, PasswordFieldTwo])
        {
            field.Clear();
            field.SetWarning(false);
        }
        ToggleMessages(Enter.SignUpValidationType.None);
    }

    private void ToggleMessages(Enter.SignUpValidationType type)
    {
        NoNameError.IsActive = type == Enter.SignUpValidationType.NoName;
        NoNamePasswordError.IsActive = type == Enter.SignUpValidationType.NoNamePassword;
        NoPasswordError.IsActive = type == Enter.SignUpValidationType.NoPassword;
        NoMatchPasswordsError.IsActive = type == Enter.SignUpValidationType.NoMatchPasswords;
        IncorrectValuesError.SetColor(type == Enter.SignUpValidationType.IncorrectValues ? new ColorComponent(RuleBrokenColor) : null);
        LayoutComponent.UpdateLayout().Forget();
    }

    private void HighlightInputFields(Enter.SignUpValidationType type)
    {
        if (type == Enter.SignUpValidationType.None)
            return;
        if (type is Enter.SignUpValidationType.NoName or Enter.SignUpValidationType.NoNamePassword)
            NameField.SetWarning(true);
        PasswordFieldOne.SetWarning(true);
        PasswordFieldTwo.SetWarning(true);
    }
}
