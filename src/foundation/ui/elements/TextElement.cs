namespace Orvenda.Collections.UI;

/// <summary>A label that shows its text in the widget's stored colour.</summary>
public class TextElement : GraphicComponent
{
    public Label Text => field ??= Owner.Get<Label>();

    /// <summary>The stored text. A "^" in it is shown as an apostrophe.</summary>
    public string DefaultText { get; private set; } = "Sample Text";

    /// <summary>Shows a text without storing it, or the stored one.</summary>
    public void SetText(string? newText = null) => Render(newText, Color);

    /// <summary>Stores a text and shows it.</summary>
    public void SetTextForce(string? newText)
    {
        DefaultText = newText ?? "";
        SetText();
    }

    /// <summary>Shows the stored text in a colour, or in the stored one.</summary>
    public override void SetColor(ColorComponent? newColor = null) => Render(null, newColor ?? Color);

    private void Render(string? text, ColorComponent color) =>
        Text.Text = $"<color=#{color}>{text ?? DefaultText.Replace('^', '\'')}</color>";
}
