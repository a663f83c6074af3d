namespace Orvenda.Guide;

/// <summary>A form's field whose placeholder stands in for a label, so its text never moves aside for one.</summary>
public sealed class FormInputElement : InputElement
{
    public override void HandleValueChanged(string args)
    {
        Button.IsActive = Type == InputFieldType.Password || !string.IsNullOrWhiteSpace(InputField.Text);
        Placeholder?.SetText();
    }
}
