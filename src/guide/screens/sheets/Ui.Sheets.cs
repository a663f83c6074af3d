namespace Orvenda.Guide;

// The shapes that the sheets share.
public static partial class Ui
{
    private const float SheetPictureHeight = 260;

    /// <summary>
    /// A sheet over the whole screen: the pictures at the top with the close button on them, the paper panel that rises
    /// over the pictures' foot and scrolls with them, and the main buttons at the foot, which stay put.
    /// </summary>
    public static UiObject Sheet(string name, out ScrollElement scroll, out Mask mask, out ImageSliderHandler slider,
        out ButtonElement close, UiObject body, UiObject? foot) =>
        Sheet(name, out scroll, out mask, out slider, out close, out _, body, foot);

    /// <inheritdoc cref="Sheet(string, out ScrollElement, out Mask, out ImageSliderHandler, out ButtonElement, UiObject, UiObject?)"/>
    /// <param name="top">Drops the pictures from a sheet that has none to show.</param>
    public static UiObject Sheet(string name, out ScrollElement scroll, out Mask mask, out ImageSliderHandler slider,
        out ButtonElement close, out SheetPictures top, UiObject body, UiObject? foot)
    {
        var panelMargin = new Insets(0, -Space.XL, 0, 0);
        var panelPadding = new Insets(Space.L, Space.XL, Space.L, Space.MainButton + Space.XL * 2);
        var panel = body.Named("Panel").Margins(panelMargin)
            .With(new Image { Color = Palette.Paper, Radius = Corners.Top(Radius.Sheet) });
        panel.Get<Layout>().Padding = panelPadding;

        var pictures = Layers(
                Slider(out slider, SheetPictureHeight),
                IconButton(out close, "arrow_back", Palette.Overlay, Palette.White, isBack: true)
                    .Aligned(Align.Start, Align.Start).Margins(Space.L))
            .Named("Pictures").Height(SheetPictureHeight)
            .With(top = new SheetPictures { Panel = panel, PanelMargin = panelMargin, PanelPadding = panelPadding });

        var view = Scroll(out _, Column(pictures, panel)).Named("Sheet scroll").With(new ScrollElement(), out scroll);
        mask = view.Get<Mask>();

        return Layers(view, foot?.Aligned(Align.Stretch, Align.End)).Named(name)
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas());
    }

    /// <summary>The foot of a sheet: its main buttons, of which one shows at a time, on the paper.</summary>
    public static UiObject SheetFoot(params UiObject?[] buttons) =>
        Column(Space.S, buttons).Named("Foot").Padding(new Insets(Space.L, Space.S, Space.L, Space.L))
            .With(new Image { Color = Palette.Paper });

    /// <summary>The foot of a sheet for what is downloaded before use: Load, Update, or the button that opens it.</summary>
    public static UiObject DownloadFoot(out ButtonElement load, out ButtonElement update, out ButtonElement open, string openKey) =>
        SheetFoot(
            MainButton(out load, "Load", "download").Inactive(),
            MainButton(out update, "Update", "sync").Inactive(),
            MainButton(out open, openKey, "near_me").Inactive());

    /// <summary>
    /// A white tile with an accent icon over a short text, a third of a sheet's width, so that three stand in a row.
    /// Its width is fixed, so that its text wraps the same when it is measured and when it is placed.
    /// </summary>
    public static UiObject Fact(out TextElement text, string icon) =>
        Card(Space.M, Space.S, Icon(icon, 22, Palette.Accent), Text(out text, Typo.Label, maxLines: 2))
            .Named($"Fact {icon}").Width(FactWidth).Aligned(null, Align.Stretch);

    private static float FactWidth => (ScreenCanvas.ReferenceSize.X - 2 * Space.L - 2 * Space.S) / 3;

    /// <summary>A thin bar that fills from the start.</summary>
    public static UiObject ProgressBar(out ImageElement fill) =>
        Layers(
                new UiObject("Track").With(new Image { Color = Palette.Soft, Radius = Radius.Round }),
                new UiObject("Fill").With(new Image { Color = Palette.Accent, Radius = Radius.Round, FillMethod = FillMethod.Horizontal, FillAmount = 0 })
                    .With(new ImageElement(), out fill))
            .Named("Bar").Height(6);

    /// <summary>A section heading with a progress badge at its end.</summary>
    public static UiObject SectionHeading(string key, out ProgressTag progress) =>
        Row(Space.S, Words(key, Typo.Title, maxLines: 1).FillWidth(), ProgressBadge(out progress)).Named(key);

    /// <summary>A quiet full-width row to tap, with an icon, a text and something at its end.</summary>
    public static UiObject QuietRow(out ButtonElement button, string icon, UiObject text, UiObject? end = null, Color? color = null) =>
        Row(Space.M, Icon(icon, 22, color ?? Palette.Muted), text.FillWidth(), end)
            .Named($"Row {icon}").Height(48).Padding((Space.L, 0))
            .With(new Image { Color = Palette.Card, Radius = Radius.Round })
            .With(new Button())
            .With(button = new ButtonElement());
}
