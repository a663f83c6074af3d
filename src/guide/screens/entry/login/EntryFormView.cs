namespace Orvenda.Guide;

/// <summary>
/// What the login and sign-up forms share: fields that Enter sends as the button does, and a form that starts empty
/// and quiet whenever it is shown or hidden. <typeparamref name="TProblem"/> names what was wrong; its default is "nothing".
/// </summary>
public abstract class EntryFormView<TProblem> : ViewComponent where TProblem : struct, Enum
{
    public required SubmitButtonElement SubmitButton { get; init; }

    public required LayoutComponent LayoutComponent { get; init; }

    /// <summary>The form's fields, top to bottom.</summary>
    protected abstract IReadOnlyList<InputElement> Fields { get; }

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

    /// <summary>Shows the message of one problem and marks the fields it concerns.</summary>
    public void ShowWarning(TProblem problem)
    {
        ToggleMessages(problem);
        if (!EqualityComparer<TProblem>.Default.Equals(problem, default))
            HighlightInputFields(problem);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var field in Fields)
            Listen(field.InputField.OnSubmit, SubmitButton.Button.Click);
    }

    /// <summary>Shows exactly the message of this problem, none for the default.</summary>
    protected abstract void ShowMessage(TProblem problem);

    /// <summary>Marks the fields that a problem concerns.</summary>
    protected abstract void HighlightInputFields(TProblem problem);

    private void ResetView()
    {
        foreach (var field in Fields)
        {
            field.Clear();
            field.SetWarning(false);
        }
        ToggleMessages(default);
    }

    private void ToggleMessages(TProblem problem)
    {
        ShowMessage(problem);
        LayoutComponent.UpdateLayout().Forget();
    }
}
