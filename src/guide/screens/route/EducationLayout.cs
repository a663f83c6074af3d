/*
 * Builds the tutorial's object tree and hands the parts to an EducationScreen, which does the
 * paging. The pages lie on top of one another, and so do not show one at a time until
 * EducationScreen.TogglePage has run; Build itself picks no page.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The route tutorial: three pages with a picture, a title and a text, the page dots, and the buttons.</summary>
public static class EducationLayout
{
    /// <summary>
    /// Listed in the order shown. Both loops in Build run over this array, so a new entry brings
    /// its own page and dot, and the end button moves to the new last page.
    /// </summary>
    private static readonly (string Icon, string Title, string Text)[] s_pages =
    [
        ("map", "TutorialStoryTitle", "TutorialStoryText"),
        ("qr_code_scanner", "TutorialScanTitle", "TutorialScanText"),
        ("task_alt", "TutorialTasksTitle", "TutorialTasksText"),
    ];

    public static UiObject Build()
    {
        // The same pages twice, in the same order: the rects for TogglePage to switch, the objects
        // to be laid out.
        List<RectComponent> pages = [];
        List<UiObject> pageObjects = [];
        for (var i = 0; i < s_pages.Length; i++)
        {
            var (icon, title, text) = s_pages[i];
            var page = Column(Space.L,
                    Spring(),
                    Badge(icon, 120, Palette.AccentSoft, Palette.Accent).Aligned(Align.Center),
                    Gap(Space.L),
                    Words(title, Typo.Display, align: TextAlign.Center),
                    Words(text, Typo.Body, Palette.Muted, align: TextAlign.Center),
                    Spring())
                .Named($"Page {i}").Padding(new Insets(Space.L, 0, Space.L, Space.S))
                .With(new RectComponent(), out var rect);
            pages.Add(rect);
            pageObjects.Add(page);
        }

        // Matched to the pages by index: TogglePage lights point i for page i.
        List<PagePoint> points = [];
        var dots = Row(Space.XS).Named("Dots").Aligned(Align.Center);
        foreach (var _ in s_pages)
        {
            dots.Holding(new UiObject("Dot").Sized(6, 6)
                .With(new Image { Color = Palette.Soft, Radius = Radius.Round })
                .With(new ImageElement())
                .With(new PagePoint { OnColor = Palette.Accent, OffColor = Palette.Line }, out var point));
            points.Add(point);
        }

        // Each bar carries a rect so that TogglePage can show one and hide the other. With three
        // pages, indexes 0 and 1 show this bar and index 2 shows the end bar.
        var buttons = Row(Space.M, SoftButton(out var skip, "TutorialSkip").FillWidth(), MainButton(out var next, "TutorialNext", "arrow_forward").FillWidth())
            .Named("Buttons").Padding(new Insets(Space.L, 0, Space.L, 0)).With(new RectComponent(), out var buttonsRect);
        // The last page's button takes the place of the bar, as high as it, so the dots stay where they were.
        var finish = Row(MainButton(out var end, "TutorialEnd", "arrow_forward").FillWidth())
            .Named("End").Padding(new Insets(Space.L, 0, Space.L, 0)).With(new RectComponent(), out var finishRect);
        var screen = Column(Space.M, Layers([.. pageObjects]).Named("Pages").FillHeight(), dots, buttons, finish).Named("Tutorial")
            .Padding(new Insets(0, Space.XL, 0, Space.L))
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas());
        // The screen is added before the swipe because the swipe's handler uses the tutorial
        // variable set here. Turn clamps the step, so a swipe back on page 0 stays there.
        return screen.With(new EducationScreen
        {
            Pages = pages,
            Buttons = buttonsRect,
            EndBar = finishRect,
            Points = points,
            NextButton = next,
            SkipButton = skip,
            EndButton = end,
        }, out var tutorial).With(new PageSwipe { Turn = step => tutorial.Turn(step) });
    }
}
