/*
 * Builds the carousel's layers and hands their parts to an ImageSliderHandler, which fills and
 * drives them. Both rows start empty: the handler makes each slide from the Photo template and
 * each dot from PageDot during a fill, and switches the buttons and the empty picture as slides
 * come and go.
 */
namespace Orvenda.Guide;

public static partial class Ui
{
    /// <summary>
    /// A paged carousel of photos <paramref name="height"/> high: a soft picture while it is empty, dots along its foot and
    /// round buttons at its sides, which show only when there is more than one slide.
    /// </summary>
    public static UiObject Slider(out ImageSliderHandler slider, float height, bool resize = true, Corners radius = default,
        int delay = 0)
    {
        // The scroll view's content and the slides' SpawnObject must be given this same row, or
        // new slides would not scroll.
        var slides = Row().Named("Slides");
        var scroll = new UiObject("Slides view").Covering()
            .With(new Mask())
            .With(new ScrollView { Content = slides, IsHorizontal = true, IsFree = false })
            .With(new ScrollElement(), out var scrollElement);

        var empty = Layers(Icon("image", 48, Palette.Muted.WithAlpha(0.5f)).Aligned(Align.Center, Align.Center))
            .Named("Empty").Covering()
            .With(new Image { Color = Palette.Soft, Radius = radius })
            .With(new RectComponent(), out var emptyRect);

        var dots = Row(Space.XS).Named("Dots").Aligned(Align.Center, Align.End).Margins(new Insets(0, 0, 0, Space.XL + Space.M));
        // Both buttons start hidden because the handler shows them only from the second dot on: in
        // a fill of three, they appear with slide two.
        var previous = IconButton(out var previousButton, "chevron_left", Palette.Overlay, Palette.White, size: Space.Touch)
            .Aligned(Align.Start, Align.Center).Margins(Space.S).Inactive();
        var next = IconButton(out var nextButton, "chevron_right", Palette.Overlay, Palette.White, size: Space.Touch)
            .Aligned(Align.End, Align.Center).Margins(Space.S).Inactive();

        var root = Layers(empty, scroll, dots, previous, next).Named("Slider").Height(height);
        return root.With(slider = new ImageSliderHandler
        {
            InitOnStart = true,
            Image = new SpawnObject(scroll, slides, () => Photo(out _, height, radius)),
            Dots = new SpawnObject(dots, dots, PageDot),
            BackImage = emptyRect,
            Scroll = scrollElement,
            PreviousButton = previousButton,
            NextButton = nextButton,
            Resize = resize,
            Delay = delay,
        });
    }

    /// <summary>
    /// Size and colour repeat PagePoint's OffSize and OffColor, so a new dot already looks unlit;
    /// change them together.
    /// </summary>
    private static UiObject PageDot() =>
        new UiObject("Dot").Sized(6, 6)
            .With(new Image { Color = Palette.White.WithAlpha(0.55f), Radius = Radius.Round })
            .With(new ImageElement())
            .With(new PagePoint());
}
