namespace Orvenda.Guide;

public static partial class Ui
{
    /// <summary>A coloured, rounded panel whose children stand in a column inside it.</summary>
    public static UiObject Surface(Color color, Corners radius, Insets padding, float gap, params UiObject?[] children)
    {
        var panel = Column(gap, children).Named("Surface").With(new Image { Color = color, Radius = radius });
        panel.Get<LayoutComponent>().Padding = padding;
        return panel;
    }

    /// <summary>A white card. Its children are clipped to its corners, so a photo at its top is rounded with it.</summary>
    public static UiObject Card(Insets padding, float gap, params UiObject?[] children) =>
        Surface(Palette.Card, Radius.Card, padding, gap, children).Named("Card").With(new Mask { Radius = Radius.Card });

    public static UiObject Card(params UiObject?[] children) => Card(0, 0, children);

    /// <summary>A picture that arrives later, shown as a soft block until then, cropped to fill its rectangle.</summary>
    /// <param name="icon">Stands in the placeholder, for a picture that may never come, as without the network.</param>
    public static UiObject Photo(out ImagePhoto photo, float height, Corners radius, string? icon = null)
    {
        var picture = new UiObject("Photo").With(new Image { NeedsSprite = true, Fit = ImageFit.Cover, Radius = radius }, out var image);
        var placeholder = icon is null
            ? new UiObject("Placeholder").With(new Image { Color = Palette.Soft, Radius = radius })
            : Layers(Icon(icon, MathF.Round(height * 0.45f), Palette.Accent).Aligned(Align.Center, Align.Center))
                .Named("Placeholder").With(new Image { Color = Palette.AccentSoft, Radius = radius });
        return Layers(placeholder, picture).Named("Photo").Height(height)
            .With(photo = new ImagePhoto { Photo = image, Background = placeholder });
    }

    /// <summary>An icon of the icon font, square.</summary>
    /// <param name="mirrors">Whether the icon turns round in Arabic; by default, those that point along a line do.</param>
    public static UiObject Icon(string name, float size = 24, Color? color = null, bool? mirrors = null) =>
        new UiObject($"Icon {name}").Sized(size, size)
            .With(new Image { Sprite = new IconSprite(name, mirrors ?? s_directional.Contains(name)), Color = color ?? Palette.Ink });

    /// <summary>The icons that point forwards or backwards along the line of reading.</summary>
    private static readonly HashSet<string> s_directional =
    [
        "arrow_back", "arrow_forward", "arrow_back_ios", "arrow_forward_ios", "chevron_left", "chevron_right",
        "navigate_before", "navigate_next", "keyboard_arrow_left", "keyboard_arrow_right", "send", "logout", "login",
    ];

    /// <summary>An icon in a filled circle; a directional one turns round in Arabic, as everywhere else.</summary>
    public static UiObject Badge(string icon, float size, Color background, Color color, bool? mirrors = null) =>
        Layers(Icon(icon, size * 0.55f, color, mirrors).Aligned(Align.Center, Align.Center))
            .Named("Badge").Sized(size, size).With(new Image { Color = background, Radius = Radius.Round });

    /// <summary>A thin line across a column.</summary>
    public static UiObject Divider() => new UiObject("Divider").Height(1).With(new Image { Color = Palette.Line });
}
