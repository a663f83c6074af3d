using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>
/// The guidance of a route with rides: a white sheet at the foot with the current target and the numbered steps, the
/// prompt at a lift inside it, the route's mini-map above it, and the banner after a lift at the top.
/// </summary>
public static class WayLayout
{
    private const float StepBadge = 28;

    public static UiObject Build(ARMiniMap displayMap)
    {
        var name = Text(out var routeText, Typo.Heading, maxLines: 1);
        var distance = Text(out var distanceText, Typo.Caption, Palette.Muted, maxLines: 1);
        var head = Row(Space.M,
                Thumb(out var routeImage, 56),
                Column(Space.XS, name, distance).FillWidth(),
                IconButton(out var clear, "close", Palette.Soft, Palette.Ink))
            .Named("Target");

        var message1 = Text(out var firstLine, Typo.Heading, maxLines: 2);
        var message2 = Text(out var secondLine, Typo.Body, Palette.Muted, maxLines: 2);
        var prompt = Surface(Palette.AccentSoft, Radius.Card, Space.L, Space.M,
                Row(Space.M, Badge("elevator", Space.Touch, Palette.Accent, Palette.White), Column(Space.XS, message1, message2).FillWidth()),
                MainButton(out var done, "ARWayRideDone", "check"))
            .Named("Ride prompt").With(new Canvas()).With(new ViewComponent(), out var panel).Inactive();

        var steps = Column(Space.XS).Named("Steps");
        var sheet = Surface(Palette.Card, new Corners(Radius.Sheet, Radius.Sheet, 0, 0), new Insets(Space.L, Space.L, Space.L, Space.XL), Space.M,
                head, prompt, steps)
            .Named("Sheet");

        var wayMap = MiniMapLayout.Build(out var mapParts, "Route mini-map").Aligned(Align.End).Margins(new Insets(0, 0, Space.L, 0))
            .With(new Canvas());
        var miniMap = wayMap.Add(new WayARMiniMap
        {
            ARMiniMap = displayMap,
            MapRawImage = mapParts.Picture,
            ZoomInButton = mapParts.ZoomIn,
            ZoomOutButton = mapParts.ZoomOut,
            ZoomResetButton = mapParts.ZoomReset,
            ResizeButton = mapParts.Resize,
            SizeButtonIcon = mapParts.ResizeIcon,
            ButtonContainer = mapParts.ButtonContainer,
            SmallSize = MiniMapLayout.SmallHeight,
            BigSize = MiniMapLayout.BigHeight,
            BigWidth = MiniMapLayout.BigWidth,
        });
        mapParts.Picture.Owner.Add(new MapSurface { Map = miniMap, MapRawImage = mapParts.Picture.Photo });

        var banner = Row(Space.S, Icon("elevator", 22, Palette.White), Words("ARLiftAttention", Typo.Label, Palette.White, maxLines: 2).FillWidth())
            .Named("Lift banner").Padding((Space.L, Space.M))
            .With(new Image { Color = Palette.Overlay, Radius = Radius.Card })
            .With(new Canvas()).With(new ViewComponent(), out var attention)
            .PinnedTo(new Vector2(0.5f, 1), new Vector2(0, -72));
        banner.Pivot = new Vector2(0.5f, 1);
        banner.Sized(ScreenCanvas.ReferenceSize.X - 2 * Space.L, -1);

        var root = Column(Space.S, Spring(), wayMap, sheet).Named("Route panel")
            .With(new Canvas())
            .Holding(banner);
        root.Add(new WayScreen
        {
            RouteText = routeText,
            RouteDistanceText = distanceText,
            RouteImage = routeImage,
            WayARMiniMap = miniMap,
            AttentionLift = attention,
            StageButton = new SpawnObject(steps, Step),
            ClearButton = clear,
            LayoutDown = sheet.Get<LayoutComponent>(),
            Panel = panel,
            Layout = prompt.Get<LayoutComponent>(),
            Message1 = firstLine,
            Message2 = secondLine,
            DoneButton = done,
        });
        return root;
    }

    private static SceneObject Step()
    {
        var number = Text(out var numberText, Typo.Tag, Palette.Muted, maxLines: 1, align: TextAlign.Center);
        var numberBadge = Layers(number.Aligned(Align.Center, Align.Center)).Named("Number").Sized(StepBadge, StepBadge)
            .With(new Image { Color = Palette.Soft, Radius = Radius.Round })
            .With(new ImageElement(), out var foreground);
        var tick = Badge("check", StepBadge, Palette.Done, Palette.White).With(new RectComponent(), out var doneContainer);
        var message = Text(out var messageText, Typo.Body, Palette.Muted, maxLines: 2).FillWidth();
        var label = Text(out var buttonText, Typo.Label with { Weight = 600 }, Palette.White, maxLines: 1);
        var button = Row(label).Named("Confirm").Height(36).Padding((Space.M, 0))
            .With(new Image { Color = Palette.Accent, Radius = Radius.Round })
            .With(new Button())
            .With(new ButtonElement { HasVisualFeedback = true }, out var inner)
            .Centred();
        var row = Row(Space.M, Layers(numberBadge, tick).Sized(StepBadge, StepBadge), message, button)
            .Named("Step").MinHeight(Space.Touch)
            .With(new Image { Color = Color.Clear });
        row.Add(new WayFilterButtonElement
        {
            NumberText = numberText,
            MessageText = messageText,
            ButtonText = buttonText,
            ButtonElement = inner,
            ButtonLayoutComponent = row.Get<LayoutComponent>(),
            DoneContainer = doneContainer,
            ForegroundElement = foreground,
            HasVisualFeedback = false,
        });
        return row;
    }
}
