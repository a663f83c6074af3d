namespace Orvenda.Collections.UI;

/// <summary>A text field with its label and button, which can be marked as wrong.</summary>
public class InputElement : GraphicComponent
{
    /// <summary>How far the text moves down to make room for the floating label.</summary>
    private const int LabelRoom = 9;

    private static readonly Color WarningColor = Engine.Color.FromBytes(242, 19, 19, 245);

    public InputFieldType Type { get; init; }

    public TextElement? Label { get; init; }

    public required ToggleImageButtonElement Button { get; init; }

    public InputField InputField => field ??= Owner.Get<InputField>();

    public Graphic TargetGraphic => Graphic;

    public TextElement? Placeholder => InputField.Placeholder?.Find<TextElement>();

    /// <summary>Whether a password is shown as dots.</summary>
    public bool Hide
    {
        get;
        set
        {
            field = value;
            ChangeState();
        }
    } = true;

    public virtual void ChangeState() { }

    /// <summary>How wide the outline of a field marked as wrong is.</summary>
    private const float WarningOutline = 2;

    /// <summary>The field's own outline, kept while the warning's stands in for it.</summary>
    private (float Width, Color Color)? _outline;

    /// <summary>Reddens the placeholder, the label and the field's outline; the outline until the text is next changed.</summary>
    public void SetWarning(bool state)
    {
        ColorComponent? color = state ? new(WarningColor) : null;
        Placeholder?.SetColor(color);
        Label?.SetColor(color);
        // Text in the field hides its placeholder, so the outline is what marks a filled field.
        if (state)
            MarkOutline();
        else
            RestoreOutline();
    }

    public void Clear()
    {
        InputField.Text = "";
        HandleValueChanged("");
    }

    public virtual void HandleValueChanged(string args)
    {
        var isBlank = string.IsNullOrWhiteSpace(InputField.Text);
        Button.IsActive = Type == InputFieldType.Password || (Type == InputFieldType.Base && !isBlank);
        if (Type != InputFieldType.Base)
        {
            if (!isBlank)
                Label?.SetText();
            Label?.IsActive = !isBlank;
            AdjustViewport(isBlank ? 0 : -LabelRoom);
        }
        Placeholder?.SetText();
    }

    public virtual void HandleButtonClick()
    {
        if (Type == InputFieldType.Password)
            TogglePasswordVisibility();
        else if (Type == InputFieldType.Base)
            Clear();
    }

    public void TogglePasswordVisibility()
    {
        Hide = !Hide;
        UpdateContentType();
    }

    public void UpdateContentType()
    {
        InputField.IsPassword = Hide;
        Button.State = !Hide;
    }

    public void AdjustViewport(int yOffset) => InputField.View.Rect.AnchoredPosition = new Vector2(0, yOffset);

    protected override void OnEnable()
    {
        Listen(InputField.OnValueChanged, _ => RestoreOutline());
        Listen(InputField.OnValueChanged, HandleValueChanged);
        Listen(Button.OnClick, HandleButtonClick);
    }

    private void MarkOutline()
    {
        if (Owner.Find<Image>() is not { } pill)
            return;
        _outline ??= (pill.BorderWidth, pill.BorderColor);
        pill.BorderWidth = WarningOutline;
        pill.BorderColor = WarningColor;
    }

    private void RestoreOutline()
    {
        if (_outline is not { } outline || Owner.Find<Image>() is not { } pill)
            return;
        (pill.BorderWidth, pill.BorderColor) = outline;
        _outline = null;
    }
}
