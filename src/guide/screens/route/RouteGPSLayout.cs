/*
 * Builds the object tree of the route's GPS screen and wires its parts into one
 * ARPathSceneGPSScreen on the root. Build creates the parts first and collects their components
 * through out variables, because the screen takes them in its initializer at the end. MiniMap is
 * used twice, so the story and the scan step each own a separate map widget. Step is not called
 * here but passed on as the factory for the stage row, which starts empty.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>
/// The route scene's GPS mode over the camera: the exit and the outside maps at the top; at the foot the story of the
/// active stage under its map, or in the scan step the marker to find under the marker's map.
/// </summary>
public static class RouteGPSLayout
{
    /// <summary>
    /// The circle's diameter, which is also the height of the stage row and of its scroll view; the
    /// three have to stay equal or the circles are cut off or stretched.
    /// </summary>
    private const float StepSize = 36;
    /// <summary>
    /// The width added to a row for its link. With five stages the strip is 4 × (36 + 24) + 36 =
    /// 276 wide, as the last row has no link.
    /// </summary>
    private const float StepLink = 24;
    private const float ScanPhoto = 72;

    /// <summary>
    /// Both arguments are only referenced by the screen component. They are not put into the
    /// returned tree, so the caller has to place their objects in the scene itself.
    /// </summary>
    public static UiObject Build(ExitPanel exit, ARPathHints hints)
    {
        var top = Row(Space.S, OverlayButton(out var close, "close", isBack: true), Spring(), BotButtonLayout.Overlay(),
                OverlayButton(out var help, "help_outline"), OverlayButton(out var path, "directions"))
            .Named("Top").Aligned(Align.Stretch, Align.Start).Margins(Space.L);

        var storyMap = MiniMap("Story map", out var storyMapWidget);
        // A gap of 0 lets each link run right up to the next circle; the space between circles
        // comes from StepLink alone.
        var steps = Row(0).Named("Stages");
        var stepsScroll = Scroll(out _, steps, horizontal: true).Named("Stages view").Height(StepSize).With(new ScrollElement(), out var scroll);
        // The label is built empty because the screen sets it at run time through LaunchText,
        // which is looked up among this button's children below.
        var launch = MainButton(out var launchButton, "", "arrow_forward");
        var story = Column(Space.M,
                storyMap,
                Card(Space.L, Space.M,
                    stepsScroll,
                    Text(out var title, Typo.Title, maxLines: 2),
                    Text(out var description, Typo.Body, Palette.Muted, maxLines: 6),
                    launch))
            .Named("Story").With(new ViewComponent(), out var storyView);

        var markerMap = MiniMap("Marker map", out var markerMapWidget);
        var photo = new UiObject("Marker").With(new RawImage { Fit = ImageFit.Cover, Radius = Radius.Picture }, out var picture);
        // Listed before the photo, so it lies beneath it and fills the square while there is no
        // picture. RawImagePhoto receives both, the photo as its target and this as its
        // background.
        var placeholder = new UiObject("Placeholder").With(new Image { Color = Palette.Soft, Radius = Radius.Picture })
            .Holding(Icon("qr_code_scanner", 32, Palette.Muted).Aligned(Align.Center, Align.Center));
        var scanPicture = Layers(placeholder, photo).Named("Marker picture").Sized(ScanPhoto, ScanPhoto)
            .With(new RawImagePhoto { Photo = picture, Background = placeholder }, out var scanPhoto);
        var scan = Column(Space.M,
                markerMap,
                Card(Space.L, Space.M,
                    Row(Space.M, scanPicture,
                        Column(Space.XS, Words("ScanStageTitle", Typo.Heading), Words("ScanStageText", Typo.Caption, Palette.Muted)).FillWidth()),
                    Row(Space.S,
                        SoftButton(out var back, "BackToStory", "arrow_back").FillWidth(),
                        IconButton(out var path2, "directions", Palette.AccentSoft, Palette.Accent, size: 48))))
            .Named("Scan").With(new ViewComponent(), out var scanView);

        // Story and scan are layered in the same place, so they would overlap if both were
        // visible. Each has its own ViewComponent for that reason: the screen can show one and
        // hide the other.
        var foot = Layers(story, scan).Named("Foot").Aligned(Align.Stretch, Align.End).Margins(Space.L);
        return Layers(top, foot).Named("Route GPS screen")
            .With(new Canvas())
            .With(new ARPathSceneGPSScreen
            {
                ExitButton = close,
                ExitPanel = exit,
                StoryView = storyView,
                LaunchButton = launchButton,
                LaunchText = launch.FindInChildren<TextElement>().First(),
                TitleText = title,
                DescriptionText = description,
                Scroll = scroll,
                Stage = new SpawnObject(steps, Step),
                ScanView = scanView,
                ScanPhoto = scanPhoto,
                StoryButton = back,
                ARPathGPSMiniMapMarker = markerMapWidget,
                ARPathGPSMiniMapStory = storyMapWidget,
                PathButton = path,
                PathButton2 = path2,
                ARPathHints = hints,
                HintsOpenButton = help,
            });
    }

    /// <summary>
    /// Returns the map's object for the layout and its widget for the screen. The widget can only
    /// be made inside the callback, since the buttons and pins it needs exist only once
    /// GPSMiniMapLayout has built them.
    /// </summary>
    private static UiObject MiniMap(string name, out ARPathGPSMiniMap widget)
    {
        // Captured by the callback, which fills it while Build runs.
        ARPathGPSMiniMap? made = null;
        var map = GPSMiniMapLayout.Build(name, parts => made = new ARPathGPSMiniMap
        {
            Map = parts.Map,
            User = parts.User,
            MarkerPin = parts.Pins,
            ZoomInButton = parts.ZoomIn,
            ZoomOutButton = parts.ZoomOut,
            ZoomResetButton = parts.Reset,
            ResizeButton = parts.Resize,
            ButtonContainer = parts.More,
            SizeButtonIcon = parts.SizeIcon,
        });
        // Relies on Build having called the callback before it returned; a callback run later
        // would leave the widget null here.
        widget = made!;
        return map;
    }

    /// <summary>One stage's number in a circle, with the link to the next stage after it.</summary>
    private static UiObject Step()
    {
        var circle = Layers(Text(out var number, Typo.Label, maxLines: 1).Aligned(Align.Center, Align.Center))
            .Named("Circle").Sized(StepSize, StepSize)
            .With(new Image { Color = Palette.Soft, Radius = Radius.Round })
            .With(new ImageElement(), out var circleImage);
        // The link takes what the row leaves beside the circle, so the last row, only as wide as its circle, has none.
        var link = new UiObject("Link").Height(3).FillWidth()
            .With(new Image { Color = Palette.Soft, Radius = Radius.Round })
            .With(new ImageElement(), out var linkImage);
        // Built at the width of a linked row, 60. StageElement.Set later picks OnSize or, for the
        // last stage, OffSize with a width of 36, which leaves the link no room. The two images
        // are coloured together, so a link always has the colour of the circle before it.
        return Row(circle, link).Named("Stage").Sized(StepSize + StepLink, StepSize)
            .With(new StageElement
            {
                InitOnStart = true,
                Text = number,
                Images = [circleImage, linkImage],
                OnColor = Palette.Accent,
                OffColor = Palette.Soft,
                DoneColor = Palette.Done,
                OnSize = new Vector2(StepSize + StepLink, StepSize),
                OffSize = new Vector2(StepSize, StepSize),
            });
    }
}
