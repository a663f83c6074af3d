using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>
/// The route scene's AR mode over the camera: the exit and the map and hint buttons at the top, and at the foot the
/// mini-map over the stage's progress and task cards.
/// </summary>
public static class RouteARLayout
{
    private const float Dot = 8;
    private const float TaskPhoto = 52;
    private const float TaskBadge = 18;

    public static UiObject Build(ExitPanel exit, ARPathHints hints)
    {
        var top = Row(Space.S, OverlayButton(out var close, "close", isBack: true), Spring(), BotButtonLayout.Overlay(),
                MapToggle(out var toggle, out var toggleIcon, out var toggleBackground),
                OverlayButton(out var help, "help_outline"))
            .Named("Top").Aligned(Align.Stretch, Align.Start).Margins(Space.L);

        // On the end side just over the stage's cards, as in the free visit, clear of the messages under the top bar.
        var map = MiniMapLayout.Build(out var mapParts, "Mini-map").With(new Canvas()).Aligned(Align.End);
        var miniMap = map.Add(new ARPathMiniMap
        {
            MapRawImage = mapParts.Picture,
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
        mapParts.Picture.Owner.Add(new MapSurface { Map = miniMap, MapRawImage = mapParts.Picture.Photo });

        var indicators = Row(Space.M).Named("Stages");
        var tasks = Column(Space.M).Named("Tasks").Padding((Space.L, 0));
        var count = Text(out var countText, Typo.Tag, Palette.Ink, maxLines: 1);
        var progress = Card(new Insets(0, Space.L, 0, Space.L), Space.M,
                Row(Space.M, indicators, Spring(),
                        Row(count).Named("Count").Height(22).Padding((Space.S, 0)).With(new Image { Color = Palette.GoldSoft, Radius = Radius.Round }))
                    .Padding((Space.L, 0)),
                tasks)
            .Named("Progress")
            .With(new StageTargetScreen
            {
                InitOnStart = true,
                StageObject = new SpawnObject(indicators, Indicator),
                StageLayout = indicators.Get<LayoutComponent>(),
                CountText = countText,
                TargetObject = new SpawnObject(tasks, Target),
                TaskLayout = tasks.Get<LayoutComponent>(),
            });

        var foot = Column(Space.S, Spring(), map, progress).Named("Foot").Padding(Space.L);
        return Layers(top, foot).Named("Route AR screen")
            .With(new Canvas())
            .With(new ARPathSceneScreen
            {
                ExitButton = close,
                ExitPanel = exit,
                StageTargetScreen = progress.Get<StageTargetScreen>(),
                ARPathHints = hints,
                HintsOpenButton = help,
                ARPathMiniMap = miniMap,
            });
    }

    /// <summary>The round button that folds the mini-map away and brings it back; white while the map shows.</summary>
    private static UiObject MapToggle(out ButtonElement toggle, out ImageElement icon, out ImageElement background) =>
        Layers().Named("Map toggle").Sized(Space.Touch, Space.Touch)
            .With(new Image { Color = Palette.Overlay, Radius = Radius.Round })
            .With(new ImageElement(), out background)
            .Holding(Icon("map", 22, Palette.White).Aligned(Align.Center, Align.Center).With(new ImageElement(), out icon))
            .With(new Button())
            .With(new ButtonElement { HasVisualFeedback = false }, out toggle);

    /// <summary>A stage's tasks as dots in a row.</summary>
    private static UiObject Indicator()
    {
        var dots = Row(Space.XS).Named("Dots");
        return dots.With(new StageTargetIndicator
        {
            InitOnStart = true,
            TaskObject = new SpawnObject(dots, () => new UiObject("Dot").Sized(Dot, Dot)
                .With(new Image { Color = Palette.Soft, Radius = Radius.Round })
                .With(new ImageElement())),
            OffColor = Palette.Muted.WithAlpha(0.3f),
            OnColor = Palette.Done,
        });
    }

    /// <summary>One task: the item's photo with the task's badge, its name with what comes first under it, and the way to it or its mark.</summary>
    private static UiObject Target()
    {
        var photo = new UiObject("Photo").With(new RawImage { Fit = ImageFit.Cover, Radius = Radius.Picture }, out var picture);
        var placeholder = new UiObject("Placeholder").With(new Image { Color = Palette.Soft, Radius = Radius.Picture });
        // A status dot on the photo's lower corner, standing a little out of it.
        var badge = new UiObject("Badge").Sized(TaskBadge, TaskBadge).PinnedTo(new Vector2(1, 0), new Vector2(Space.XS, -Space.XS))
            .With(new Image { Color = Palette.Accent, Radius = Radius.Round, BorderWidth = 2, BorderColor = Palette.White })
            .With(new ImageElement(), out var badgeImage);
        var pictureBox = Layers(placeholder, photo, badge).Named("Picture").Sized(TaskPhoto, TaskPhoto)
            .With(new RawImagePhoto { Photo = picture, Background = placeholder }, out var photoElement);

        var go = SoftButton(out var goButton, "PathGo", "near_me").Height(Space.Touch);
        var done = Row(Space.XS, Icon("check_circle", 18, Palette.Done), Words("PathDone", Typo.Caption, Palette.Done, maxLines: 1))
            .Named("Done").With(new RectComponent(), out var doneRect);
        // What comes first stands under the name, where it has the row's width and keeps the name from being squeezed.
        var details = Column(Space.XS,
                Text(out var number, Typo.Tag, Palette.Muted, maxLines: 1),
                Text(out var title, Typo.Label, maxLines: 2),
                Text(out var previousText, Typo.Caption, Palette.Muted, maxLines: 2))
            .FillWidth();
        return Row(Space.M, pictureBox, details, go, done).Named("Task").MinHeight(TaskPhoto)
            .With(new StageTarget
            {
                InitOnStart = true,
                Number = number,
                Title = title,
                PreviousTask = previousText,
                Photo = photoElement,
                GoPoint = goButton,
                DoneComponent = doneRect,
                Image = badgeImage,
                NormalColor = Palette.Muted,
                DoneColor = Palette.Accent,
            });
    }
}
