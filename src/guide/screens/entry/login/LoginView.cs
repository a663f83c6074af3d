namespace Orvenda.Guide;

/// <summary>The login form: a name, a password, one message per kind of mistake, and the submit button.</summary>
public sealed class LoginView : ViewComponent
{
    public required InputElement NameField { get; init; }

    public required InputElement PasswordField { get; init; }

    public required UiObject NoNamePasswordError { get; init; }

    public required UiObject NoPasswordError { get; init; }

    public required UiObject InvalidDataError { get; init; }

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

    public void ShowWarning(Enter.LoginValidationType type)
    {
        ToggleMessages(type);
        HighlightInputFields(type);
    }

    /// <summary>Enter in any field sends the form, as the button does.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var field in (InputElement[])[NameField, PasswordField])
            Listen(field.InputField.OnSubmit, SubmitButton.Button.Click);
    }

    private void ResetView()
    {
        NameField.Clear();
        PasswordField.Clear();
        NameField.SetWarning(false);
        PasswordField.SetWarning(false);
        ToggleMessages(Enter.LoginValidationType.None);
    }

    private void ToggleMessages(Enter.LoginValidationType type)
    {
        NoNamePasswordError.IsActive = type == Enter.LoginValidationType.NoNamePassword;
        NoPasswordError.IsActive = type == Enter.LoginValidationType.NoPassword;
        InvalidDataError.IsActive = type == Enter.LoginValidationType.InvalidData;
        LayoutComponent.UpdateLayout().Forget();
    }

    private void HighlightInputFields(Enter.LoginValidationType type)
    {
        if (type == Enter.LoginValidationType.None)
            return;
        if (type == Enter.LoginValidationType.NoNamePassword)
            NameField.SetWarning(true);
        PasswordField.SetWarning(true);
    }
}
