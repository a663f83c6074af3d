namespace Orvenda.Guide;

public static partial class Ui
{
    /// <summary>
    /// A form's field in a white pill: a leading icon, the line, and at its end a button that shows the password or
    /// clears the text. It can be reddened as wrong.
    /// </summary>
    public static UiObject FormField(out InputElement input, string placeholderKey, string icon, bool isPassword = false)
    {
        var placeholder = Words(placeholderKey, Typo.Body, Palette.Muted, maxLines: 1).Covering();
        var view = new EditableText { Style = Typo.Body, Color = Palette.Ink, CaretColor = Palette.Accent };
        var line = Layers(placeholder).Named("Line").FillWidth().Height(24).With(view);
        var field = new InputField { View = view, Placeholder = placeholder, IsPassword = isPassword };

        var (on, off) = isPassword ? ("visibility", "visibility_off") : ("close", "close");
        var glyph = Icon(off, 20, Palette.Muted).With(new ImageElement(), out var glyphElement);
        var toggle = Layers(glyph.Aligned(Align.Center, Align.Center)).Named("Field button").Sized(Space.Touch, Space.Touch)
            .With(new Image { Color = Palette.Card.WithAlpha(0), Radius = Radius.Round })
            .With(new Button())
            .With(new ToggleImageButtonElement
            {
                Child = glyphElement,
                OnSprite = new IconSprite(on),
                OffSprite = new IconSprite(off),
                HasVisualFeedback = false,
            }, out var button);

        return Row(Space.S, Icon(icon, 22, Palette.Muted), line, toggle)
            .Named(placeholderKey).Height(52).Padding(new Insets(Space.L, 0, Space.XS, 0))
            .With(new Image { Color = Palette.Card, Radius = Radius.Round })
            .With(field)
            .With(input = new FormInputElement { Type = isPassword ? InputFieldType.Password : InputFieldType.Base, Button = button });
    }

    /// <summary>The main button of a form, whose label gives way to a spinner while the form is being sent.</summary>
    public static UiObject SubmitButton(out SubmitButtonElement button, string key, string destination)
    {
        var label = Words(key, Typo.Heading, Palette.White, maxLines: 1, align: TextAlign.Center);
        var spinner = new UiObject("Spinner").Sized(26, 26).With(new Spinner { Color = Palette.White }).Inactive();
        return Layers(label.Aligned(Align.Center, Align.Center), spinner.Aligned(Align.Center, Align.Center))
            .Named($"Button {key}").Height(Space.MainButton)
            .With(new Image { Color = Palette.Accent, Radius = Radius.Round })
            .With(new Button())
            .With(button = new SubmitButtonElement { Destination = destination, Circle = spinner, Text = label.Get<TextElement>() });
    }

    /// <summary>A text button that asks for an action by name.</summary>
    public static UiObject LinkButton(string key, string action, Color? color = null, TextAlign align = TextAlign.Center,
        bool isBack = false) =>
        Row(Words(key, Typo.Label, color ?? Palette.Accent, maxLines: 2, align: align).FillWidth())
            .Named($"Link {key}").MinHeight(Space.Touch)
            .With(new Image { Color = Palette.Paper.WithAlpha(0) })
            .With(new Button { IsBack = isBack })
            .With(new ActionButtonElement { Name = action });

    /// <summary>A one-line warning under a form's fields; it is shown only while it applies.</summary>
    public static UiObject FormMessage(string key) =>
        Row(Space.S, Icon("error", 18, Palette.Warning), Words(key, Typo.Caption, Palette.Warning).FillWidth())
            .Named(key).Inactive();
}
