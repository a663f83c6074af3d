/*
 * Assembles the camera display piece by piece: the top row, the side column, the two mini-maps and
 * the exit question, then an ARSceneScreen that receives the controls gathered on the way. The
 * hint panel, the menu and the scan prompt come from the caller and must be built before it. The
 * returned object holds the rows and maps only; the exit panel is not its child and leaves through
 * Parts, for the caller to place.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>
/// The display over the camera: along the top the exit, the venue's name that opens the item menu and the coin count;
/// down the end side the hint, map, mode and assistant buttons; the mini-map in the lower end corner; the exit question over all.
/// </summary>
public static class ARSceneLayout
{
    /// <summary>Room left at the foot for the bar that names the item being walked to.</summary>
    public const float BarRoom = 104;

    /// <summary>
    /// The exit panel has to be added to the scene by whoever receives this, or the exit question
    /// has nowhere to appear.
    /// </summary>
    public sealed record Parts(ARSceneScreen Screen, ARMiniMap MiniMap, UiObject ExitPanel);

    /// <summary>
    /// The two hint buttons are those that ARMarkerScanLayout hands out with the scan prompt; the
    /// screen ties them to the same video as the help button made here.
    /// </summary>
    public static UiObject Build(out Parts parts, ARHints hints, MenuScreen menu, ARMarkerScanScreen scan, ButtonElement hintsDefault,
        ButtonElement hintsBeacon)
    {
        var title = Text(out var titleText, Typo.Label, Palette.White, maxLines: 1).FillWidth();
        var menuButton = OverlayPill(Icon("search", 22, Palette.White), title).Named("Menu button").FillWidth()
            .With(new Button())
            .With(new ButtonElement(), out var menuElement);
        var score = ScoreLayout.Build();
        var top = Row(Space.S, OverlayButton(out var exit, "close"), menuButton, score).Named("Top");

        // The map toggle is put together by hand because ARMiniMap recolours its disc and its icon
        // separately and needs an ImageElement on each: a white disc with a dark icon while the
        // map is open, the overlay colour with a white icon while it is folded. The explore and
        // view_in_ar buttons are both built, but the screen shows one at a time, according to the
        // mode.
        var side = Column(Space.S,
                OverlayButton(out var help, "help_outline"),
                Layers().Named("Map toggle").Sized(Space.Touch, Space.Touch)
                    .With(new Image { Color = Palette.Overlay, Radius = Radius.Round })
                    .With(new ImageElement(), out var toggleBackground)
                    .Holding(Icon("map", 22, Palette.White).Aligned(Align.Center, Align.Center).With(new ImageElement(), out var toggleIcon))
                    .With(new Button())
                    .With(new ButtonElement { HasVisualFeedback = false }, out var toggle),
                OverlayButton(out var gps, "explore"),
                OverlayButton(out var back, "view_in_ar"),
                BotButtonLayout.Overlay())
            .Named("Side").Aligned(Align.End);

        var map = MiniMapLayout.Build(out var mapParts, "Mini-map").Aligned(Align.End)
            .With(new Canvas());
        // Sits on the map object itself, so hiding the component acts on that map and leaves the
        // toggle in the side column. It has no map button, which is why the screen checks
        // MapButtonElement for null.
        var miniMap = map.Add(new ARMiniMap
        {
            MapRawImage = mapParts.Picture,
            MapButtonElement = null,
            ZoomInButton = mapParts.ZoomIn,
            ZoomOutButton = mapParts.ZoomOut,
            ZoomResetButton = mapParts.ZoomReset,
            ResizeButton = mapParts.Resize,
            SizeButtonIcon = mapParts.ResizeIcon,
            ButtonContainer = mapParts.ButtonContainer,
            ToggleButton = toggle,
            ToggleButtonIcon = toggleIcon,
            ToggleButtonBackground = toggleBackground,
            SmallSize = MiniMapLayout.SmallHeight,
            BigSize = MiniMapLayout.BigHeight,
            BigWidth = MiniMapLayout.BigWidth,
        });
        // Added after the mini-map because it needs a reference to it.
        mapParts.Picture.Owner.Add(new MapSurface { Map = miniMap, MapRawImage = mapParts.Picture.Photo });

        // Inside this lambda mapParts means the outdoor map's own parts and hides the indoor map's
        // variable of that name. Both maps take their small and big sizes from MiniMapLayout, so
        // that they match when the mode changes.
        var gpsMap = GPSMiniMapLayout.Build("GPS mini-map", mapParts => new ARGPSMiniMap
        {
            Map = mapParts.Map,
            User = mapParts.User,
            MarkerPin = mapParts.Pins,
            ZoomInButton = mapParts.ZoomIn,
            ZoomOutButton = mapParts.ZoomOut,
            ZoomResetButton = mapParts.Reset,
            ResizeButton = mapParts.Resize,
            ButtonContainer = mapParts.More,
            SizeButtonIcon = mapParts.SizeIcon,
            SmallSize = MiniMapLayout.SmallHeight,
            BigSize = MiniMapLayout.BigHeight,
            BigWidth = MiniMapLayout.BigWidth,
        }).Sized(MiniMapLayout.Width, MiniMapLayout.SmallHeight).Aligned(Align.End).With(new Canvas());

        var exitPanel = ExitPanel(out var confirm, out var cancel);
        // The spring takes up the free height and pushes the maps to the foot, where the padding
        // of BarRoom, 104, keeps them above the bar. The maps are layered in one place because the
        // modes show them in turn.
        var display = Column(Space.M, top, side, Spring(), Layers(map, gpsMap).Named("Maps").Aligned(Align.End))
            .Named("Display").Padding(new Insets(Space.L, Space.L, Space.L, BarRoom))
            .With(new Canvas());
        var screen = display.Add(new ARSceneScreen
        {
            ARHints = hints,
            HintsOpenButton = help,
            HintsOpenButtonDefault = hintsDefault,
            HintsOpenButtonBeacon = hintsBeacon,
            ExitPanel = exitPanel.Get<ViewComponent>(),
            ExitConfirmButton = confirm,
            ExitCancelButton = cancel,
            ExitButton = exit,
            MenuScreen = menu,
            MenuButton = menuElement,
            Title = titleText,
            ARMiniMap = miniMap,
            ARGPSMiniMap = gpsMap.Get<ARGPSMiniMap>(),
            BackButton = back,
            GPSButton = gps,
            MarkerScan = scan,
        });
        parts = new Parts(screen, miniMap, exitPanel);
        return display;
    }

    /// <summary>
    /// The panel is only shown and hidden, so a plain ViewComponent is enough; the screen listens
    /// to the two buttons.
    /// </summary>
    private static UiObject ExitPanel(out ButtonElement confirm, out ButtonElement cancel)
    {
        var card = MessageCard("logout", "ARExitTitle", "ARExitText",
            MainButton(out confirm, "ARExitConfirm", "logout"),
            SoftButton(out cancel, "Cancel"));
        // Cancel is the button marked as the way back, so that going back means staying in the
        // scene.
        cancel.Button.IsBack = true;
        return Dialog("Exit panel", card, Align.Center).With(new ViewComponent());
    }
}
