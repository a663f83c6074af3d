namespace Orvenda.Guide;

public static partial class Ui
{
    /// <summary>The parts of a sub-screen frame that its component is given.</summary>
    public sealed record FrameParts(ButtonElement Back, AddictiveScroll Scroll, TextElement DynamicLabel, TextElement FixedLabel);

    /// <summary>
    /// A profile sub-screen: a header with a back button, whose title appears once the large title at the top of the
    /// scrolled content has moved away.
    /// </summary>
    public static UiObject SubScreen(out FrameParts parts, string titleKey, params UiObject?[] content)
    {
        var fixedTitle = Words(titleKey, Typo.Heading, maxLines: 1).FillWidth().Inactive();
        var header = Row(Space.M, IconButton(out var back, "arrow_back", Palette.Card, Palette.Ink, isBack: true), fixedTitle)
            .Named("Header").Height(Space.Touch + 2 * Space.M).Padding((Space.L, Space.M));
        var title = Words(titleKey, Typo.Display, maxLines: 2);
        var body = Column(Space.M, [title, .. content]).Padding(new Insets(Space.L, 0, Space.L, Space.XL));
        var scroll = new UiObject("Scroll").With(new Mask())
            .With(new ScrollView { Content = body })
            .With(new AddictiveScroll(), out var scrolling)
            .FillHeight();
        parts = new FrameParts(back, scrolling, title.Get<TextElement>(), fixedTitle.Get<TextElement>());
        return Column(header, scroll).Named(titleKey)
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas());
    }

    /// <summary>A white group of entries, with thin lines between them.</summary>
    public static UiObject EntryGroup(params UiObject?[] entries) =>
        Card((Space.XS, 0), 0, entries);

    /// <summary>One entry of a list that opens something: an icon, the text, and a chevron towards the reading end.</summary>
    public static UiObject Entry(out ButtonElement button, string icon, string key, bool? mirrors = null) =>
        Row(Space.M,
                Icon(icon, 22, Palette.Accent, mirrors),
                Words(key, Typo.Label, maxLines: 1).FillWidth(),
                Icon("chevron_right", 22, Palette.Muted))
            .Named($"Entry {key}").Height(52).Padding((Space.L, 0))
            .With(new Image { Color = Palette.Card })
            .With(new Button())
            .With(button = new ButtonElement());

    /// <summary>A white card holding a large number with its caption below.</summary>
    public static UiObject Figure(out TextElement number, string captionKey) =>
        Card((Space.L, Space.M), Space.XS,
                Text(out number, Typo.Display, maxLines: 1),
                Words(captionKey, Typo.Caption, Palette.Muted, maxLines: 1))
            .Named($"Figure {captionKey}").FillWidth();
}
