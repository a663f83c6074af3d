namespace Orvenda.Guide;

public static partial class Ui
{
    /// <summary>The wide button at the foot of a screen, with an optional icon before its text.</summary>
    public static UiObject MainButton(out ButtonElement button, string key, string? icon = null) =>
        Pill(out button, Palette.Accent, Palette.White, key, icon, Space.MainButton, Typo.Heading);

    /// <summary>A quieter button in the accent's pale shade.</summary>
    public static UiObject SoftButton(out ButtonElement button, string key, string? icon = null) =>
        Pill(out button, Palette.AccentSoft, Palette.Accent, key, icon, 48, Typo.Label with { Weight = 600 });

    /// <summary>A round button that holds one icon. A back or close button answers to Esc too.</summary>
    public static UiObject IconButton(out ButtonElement button, string icon, Color background, Color color,
        bool isBack = false, float size = Space.Touch) =>
        Layers(Icon(icon, 22, color).Aligned(Align.Center, Align.Center))
            .Named($"Button {icon}").Sized(size, size)
            .With(new Image { Color = background, Radius = Radius.Round })
            .With(new Button { IsBack = isBack })
            .With(button = new ButtonElement());

    /// <summary>A one-line field in a white pill, with a leading icon and a translated placeholder.</summary>
    public static UiObject Field(out InputField field, string placeholderKey, string? icon = null, bool isPassword = false)
    {
        var placeholder = Words(placeholderKey, Typo.Body, Palette.Muted, maxLines: 1).Covering();
        var view = new EditableText { Style = Typo.Body, Color = Palette.Ink, CaretColor = Palette.Accent };
        var line = Layers(placeholder).Named("Line").FillWidth().Height(24).With(view);
        field = new InputField { View = view, Placeholder = placeholder, IsPassword = isPassword };
        return Row(Space.S, icon is null ? null : Icon(icon, 22, Palette.Muted), line)
            .Named("Field").Height(48).Margins(0)
            .With(new Image { Color = Palette.Card, Radius = Radius.Round })
            .With(field)
            .Padding((Space.L, 0));
    }

    /// <summary>A search field: a magnifier, a translated placeholder, and a button that clears the text once there is some.</summary>
    public static UiObject SearchField(out InputElement input, string placeholderKey)
    {
        var field = Field(out _, placeholderKey, "search");
        var clearIcon = Icon("close", 20, Palette.Muted).Aligned(Align.Center, Align.Center).With(new ImageElement(), out var iconElement);
        var clear = Layers(clearIcon).Named("Clear").Sized(Space.Touch, Space.Touch)
            .With(new Image { Color = Palette.Card, Radius = Radius.Round })
            .With(new ToggleImageButtonElement
            {
                Child = iconElement,
                OnSprite = new IconSprite("close"),
                OffSprite = new IconSprite("close"),
                HasVisualFeedback = false,
            }, out var clearButton)
            .Inactive();
        field.AddChild(clear);
        field.Padding(new Insets(Space.L, 0, Space.XS, 0));
        field.Add(input = new InputElement { Type = InputFieldType.Base, Button = clearButton });
        return field;
    }

    private static UiObject Pill(out ButtonElement button, Color background, Color color, string key, string? icon,
        float height, TextStyle style) =>
        Row(Space.S, icon is null ? null : Icon(icon, 22, color), Words(key, style, color, maxLines: 1))
            .Named($"Button {key}").Height(height)
            .With(new Image { Color = background, Radius = Radius.Round })
            .With(new Button())
            .With(button = new ButtonElement())
            .Centred()
            .Padding((Space.L, 0));
}
