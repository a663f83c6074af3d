/*
 * Builds both pages in one card with a shared header and dots, then gives the controls to an
 * OnBoardingScreen, which does the switching. Both pages exist from the start; ShowOnBoarding
 * turns to the first. Buttons get their actions in the screen's OnEnable, while swipes are tied to
 * its Turn method here.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>
/// The first explanation, a white card over the dimmed camera: the markers to look for and the button that starts
/// scanning, and a second page with the way to the venue for a visitor who is not there yet.
/// </summary>
public static class OnBoardingLayout
{
    /// <summary>
    /// The most marker pictures that can appear: ShowOnBoarding stops at the number of slots and
    /// ignores further markers.
    /// </summary>
    public const int MarkerSlots = 3;
    private const float MarkerSize = 96;
    private const float DotSize = 8;

    /// <summary>
    /// The controller may be null, as in a route, where Scan opens the tutorial instead of using
    /// it.
    /// </summary>
    public static UiObject Build(ARSceneController? controller)
    {
        // ToList matters because the slots are used twice, in the row and as the screen's Markers.
        // A lazy query would build a second set, and the pictures would go to slots that are not
        // on the card.
        var slots = Enumerable.Range(0, MarkerSlots).Select(_ => Slot()).ToList();
        var first = Column(Space.M,
                Words("AROnboardingTitle", Typo.Title, maxLines: 2),
                Words("AROnboardingText", Typo.Body, Palette.Muted),
                Row(Space.S, [.. slots.Select(slot => (UiObject?)slot.Owner)]).Centred().Named("Slots"),
                Gap(Space.XS),
                MainButton(out var scan, "AROnboardingScan", "center_focus_strong"),
                SoftButton(out var here, "AROnboardingNotHere"))
            .Named("Page 1").With(new RectComponent(), out var firstPage);
        var second = Column(Space.M,
                Badge("directions_walk", 56, Palette.AccentSoft, Palette.Accent),
                Words("AROnboardingAwayTitle", Typo.Title, maxLines: 2),
                Words("AROnboardingAwayText", Typo.Body, Palette.Muted),
                Gap(Space.XS),
                MainButton(out var path, "AROnboardingRoute", "map"))
            .Named("Page 2").With(new RectComponent(), out var secondPage);

        // One dot per page, in the same order, as TogglePage lights the dot whose index equals the
        // page's.
        var dots = new[] { Dot(), Dot() };
        // The screen shows the back arrow on the second page alone. The close button does not
        // merely dismiss: it runs Scan, just like the main button.
        var header = Row(Space.S,
                IconButton(out var back, "arrow_back", Palette.Soft, Palette.Ink),
                Spring(),
                IconButton(out var close, "close", Palette.Soft, Palette.Ink, isBack: true))
            .Named("Header");
        var card = Card(Space.XL, Space.M,
                header,
                first,
                second,
                Row(Space.S, [.. dots.Select(dot => (UiObject?)dot.Owner)]).Centred().Named("Dots"));

        var root = Dialog("Onboarding", card);
        var screen = new OnBoardingScreen
        {
            ARSceneController = controller,
            Pages = [firstPage, secondPage],
            Markers = slots,
            Points = [.. dots],
            CloseButton = close,
            BackButton = back,
            PathButton = path,
            HereButton = here,
            ScanButton = scan,
        };
        root.Add(screen);
        // Added after the screen is made, since the swipe needs its Turn method, which stops at
        // the first and last page.
        card.Add(new PageSwipe { Turn = screen.Turn });
        return root;
    }

    /// <summary>
    /// The picture lies over the placeholder and starts clear, so a slot for which the venue has no
    /// marker image still shows a soft square.
    /// </summary>
    private static RawImagePhoto Slot()
    {
        var placeholder = new UiObject("Placeholder").With(new Image { Color = Palette.Soft, Radius = Radius.Picture });
        var picture = new UiObject("Picture").With(new RawImage { Fit = ImageFit.Cover, Radius = Radius.Picture, Color = Color.Clear }, out var image);
        return Layers(placeholder, picture).Named("Marker slot").Sized(MarkerSize, MarkerSize)
            .Add(new RawImagePhoto { Photo = image, Background = placeholder });
    }

    private static Image Dot() =>
        new UiObject("Dot").Sized(DotSize, DotSize).Add(new Image { Color = Palette.Soft, Radius = Radius.Round });
}
