/*
 * Builds the venue sheet's element tree and attaches the LocationPreviewHandler that runs it.
 * Helpers hand out the elements the handler needs through out variables, and the object
 * initializer at the end passes them on. Parts that depend on the venue start inactive, and the
 * handler turns them on once it has read the venue's data. The layout itself therefore holds no
 * venue data and needs no venue to be selected.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The venue sheet: pictures, tags, title, description, three facts, step-free switch, the venue's assistant, routes, achievements, delete.</summary>
public static class LocationPreviewLayout
{
    /// <summary>
    /// The caller supplies the builder for achievement cards, while route cards come from
    /// RouteCardLayout.
    /// </summary>
    public static UiObject Build(Func<UiObject> achievementCard)
    {
        // The cards get a column of their own inside the section. The handler empties that inner
        // column before each fill and switches the outer one on or off, so the heading and the bar
        // must stay outside the inner one or they would be cleared with the cards.
        var routeList = Column(Space.M).Named("Route cards");
        var routes = Column(Space.M,
                SectionHeading("Routes", out var routeProgress),
                ProgressBar(out var routeBar),
                routeList)
            .Named("Routes").Inactive();

        var achievementList = Column(Space.M).Named("Achievement cards");
        var achievements = Column(Space.M,
                SectionHeading("Achievements", out var achievementProgress),
                ProgressBar(out var achievementBar),
                achievementList)
            .Named("Achievements").Inactive();

        // Built without words, because the handler writes "More" or "Less" in the interface's
        // language each time the description is filled.
        var toggleLabel = Text(out var toggleText, Typo.Label, Palette.Accent, maxLines: 1);
        var toggleIcon = Icon("expand_more", 20, Palette.Accent).With(new ImageElement(), out var toggleImage);
        // The row is given the touch height, and its background has alpha 0, so it paints nothing
        // behind the label and the icon.
        var toggle = Row(Space.XS, toggleLabel, toggleIcon).Named("More").Height(Space.Touch).Aligned(Align.Start)
            .With(new Image { Color = Palette.Paper.WithAlpha(0) })
            .With(new Button())
            .With(new ToggleDescriptionButtonElement
            {
                Label = toggleText,
                Icon = toggleImage,
                OnSprite = new IconSprite("expand_less"),
                OffSprite = new IconSprite("expand_more"),
            }, out var toggleButton);

        // The handler shows or hides this mark by its alpha alone, so it stays active in the row
        // while the switch is off.
        var ovzMark = Icon("check_circle", 22, Palette.Accent).With(new ImageElement(), out var ovzIndicator);
        var ovz = QuietRow(out var ovzButton, "accessible", Words("StepFreeRoutes", Typo.Label, maxLines: 2), ovzMark).Inactive();
        // The label is left open here since the handler joins the translated word with the size of
        // the venue's data.
        var delete = QuietRow(out var deleteButton, "delete_outline", Text(out var deleteText, Typo.Label, Palette.Muted, maxLines: 1))
            .Inactive();
        var assistant = BotButtonLayout.SheetRow().Inactive();

        // Each fact yields two things: the text that takes the count, and the card itself, which
        // the handler hides at 0. Facts below must list the cards as paths, objects, wings,
        // because the handler addresses them by index.
        var waysFact = Fact(out var ways, "route");
        var objectsFact = Fact(out var objects, "view_in_ar");
        var subsFact = Fact(out var subs, "domain");
        var body = Column(Space.M,
            Wrap(Space.S, Tag(out var category), ProgressBadge(out var progress), Tag(out var errors).Inactive()).Named("Tags"),
            Text(out var title, Typo.Display),
            Column(0, Text(out var description, Typo.Body, Palette.Muted), toggle),
            Row(Space.S, waysFact, objectsFact, subsFact).Named("Facts"),
            ovz,
            assistant,
            Gap(Space.XS),
            routes,
            achievements,
            delete);

        // Handed to Sheet apart from the body. After UpdateButtons exactly one of the three shows:
        // load for an incomplete venue, update for a complete one with an update, navigate
        // otherwise.
        var foot = DownloadFoot(out var load, out var update, out var navigate, "Navigate");

        var sheet = Sheet("Venue sheet", out var scroll, out var mask, out var slider, out var close, body, foot);
        // Comes last because the handler's properties can only be set in its initializer, so every
        // element has to exist by now.
        return sheet.With(new LocationPreviewHandler
        {
            TitleText = title,
            DescriptionText = description,
            CloseButton = close,
            Scroll = scroll,
            SliderHandler = slider,
            Mask = mask,
            ERRORTAG = errors,
            TagText = category,
            ProgressTag = progress,
            WaysText = ways,
            ObjectsText = objects,
            SubLocationText = subs,
            Facts = [waysFact, objectsFact, subsFact],
            NavigateButton = navigate,
            LoadButton = load,
            UpdateButton = update,
            ToggleButton = toggleButton,
            OVZButton = ovzButton,
            OVZButtonIndicator = ovzIndicator,
            DeleteButton = deleteButton,
            DeleteButtonText = deleteText,
            BotRow = assistant,
            Route = new SpawnObject(routes, routeList, RouteCardLayout.Build),
            RouteProgressImage = routeBar,
            ProgressTagRoute = routeProgress,
            Achievement = new SpawnObject(achievements, achievementList, achievementCard),
            AchievementProgressImage = achievementBar,
            ProgressTagAchievement = achievementProgress,
        });
    }
}
