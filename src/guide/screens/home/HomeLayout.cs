using POI;
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>
/// The home screen: the title with the two modes, the search, the points' chips, the map, and on a sheet below them the tab
/// chips and the list of the chosen tab.
/// </summary>
public static class HomeLayout
{
    private const float MapHeight = 130;
    private const float HeaderHeight = 64;
    private const float SearchHeight = 48;
    private const float HintWidth = 370;

    /// <summary>Where the tabs begin in menu mode: right under the header, the search, the points' chips and the map.</summary>
    public const float MenuOffset = HeaderHeight + Space.M + SearchHeight + Space.M + Space.Touch + Space.M + MapHeight + Space.M;

    /// <summary>Where the tabs begin in camera mode, leaving the upper part of the screen to the camera.</summary>
    public const float CameraOffset = 520;

    /// <param name="pointsInView">Where the points' labels stand in the camera view, a root of the scene.</param>
    public static UiObject Build(SceneObject pointsInView)
    {
        var header = Row(Space.M, Words("HomeTitle", Typo.Display, maxLines: 1).FillWidth(), ModeToggle(out var menu, out var camera))
            .Height(HeaderHeight).Padding(new Insets(Space.L, Space.M, Space.L, 0));
        var search = SearchField(out var input, "SearchVenues").Height(SearchHeight).Margins((Space.L, 0));
        var map = HomeMapLayout.Build(out var mapView, out var pins).Height(MapHeight).Margins((Space.L, 0));

        // The points' chips stand over the map, whose points they choose, and over the camera when the map goes.
        var points = PointsBar(pins, pointsInView);
        var top = Column(Space.M, header, search, points, map).Named("Top");

        var chips = ChipBar(out var filter, () => Chip(out _),
            Chip(out _, "AllVenues", "Locations", "Category"),
            Chip(out _, "LastOpened", "Actual", "Category"),
            Chip(out _, "Downloaded", "Loaded", "Category"));
        var actual = LastOpenedTab();
        var locations = AllVenuesTab(input);
        var loaded = DownloadsTab();
        var list = Column(Space.L, actual, locations, loaded).Padding(new Insets(Space.L, Space.XS, Space.L, Space.XL));
        var scroll = Scroll(out _, list).FillHeight().With(new ScrollElement(), out var scrollElement);

        // The tabs lie on a sheet of their own, which in camera mode slides down and shows its rounded top over the camera.
        var panel = Column(Space.M, chips, scroll).Named("Tabs")
            .Covering(new Insets(0, MenuOffset, 0, 0))
            .Padding(new Insets(0, 0, 0, TabBarLayout.Height))
            .With(new Image { Color = Palette.Paper }, out var sheet);

        return Layers(top, CameraHint(out var hint), panel).Named("Home")
            .With(new Image { Color = Palette.Paper }, out var backdrop)
            .With(new Canvas())
            .With(new HomeScreen
            {
                POICore = points.Get<POICore>(),
                Filter = filter,
                InputElement = search,
                MapRect = map,
                Map = mapView,
                MenuButton = menu,
                CameraButton = camera,
                MenuOffset = MenuOffset,
                CameraOffset = CameraOffset,
                Panel = panel,
                CameraHint = hint,
                Sheet = sheet,
                Mask = scroll.Get<Mask>(),
                Scroll = scrollElement,
                Actual = actual.Get<Actual>(),
                Locations = locations.Get<Locations>(),
                Loaded = loaded.Get<Loaded>(),
                Backdrops = [backdrop],
            });
    }

    /// <summary>
    /// What the camera mode is for, on a dark pill at the start of the line under the points' chips: on the left, and in
    /// Arabic on the right.
    /// </summary>
    private static UiObject CameraHint(out UiObject hint)
    {
        var pill = Row(Space.S, Icon("explore", 20, Palette.White), Words("CameraModeHint", Typo.Caption, Palette.White, maxLines: 3).FillWidth())
            .Named("Hint").Padding((Space.M, Space.S))
            .With(new Image { Color = Palette.Overlay, Radius = Radius.Card });
        pill.MaxSize = new Vector2(HintWidth, float.PositiveInfinity);
        var top = HeaderHeight + Space.M + Space.Touch + Space.M;
        hint = Column(pill).Named("Camera hint").Padding((Space.L, 0)).PinnedTo(new Vector2(0, 1), new Vector2(0, -top))
            .With(new LocalizedElement
            {
                ChangeAligment = true,
                DefaultAligment = new Vector2(0, 1),
                ArabicAligment = new Vector2(1, 1),
                Offset = new Vector2(0, -top),
            })
            .Inactive();
        return hint;
    }

    /// <summary>
    /// The points of interest: the chosen city, which opens the chips of the other cities, and the chips of its
    /// categories. The points show on the map in menu mode and in the camera view in camera mode.
    /// </summary>
    private static UiObject PointsBar(IReadOnlyDictionary<string, SpawnObject> pins, SceneObject pointsInView)
    {
        var cityName = Text(out var cityText, Typo.Label, maxLines: 1);
        var city = Row(Space.XS, Icon("place", 20, Palette.Accent), cityName, Icon("expand_more", 20, Palette.Muted))
            .Named("City").Height(Space.Touch).Padding((Space.M, 0))
            .With(new Image { Color = Palette.Card, Radius = Radius.Round, Elevation = 1 })
            .With(new Button())
            .With(new ButtonElement { HasVisualFeedback = false }, out var citiesOn);
        var categories = CategoryChips(out var categoryFilter);
        var categoryRow = Row(city.Margins(new Insets(Space.L, 0, 0, 0)), categories.FillWidth()).Named("Point categories");

        var close = Raised(IconButton(out var citiesOff, "close", Palette.Card, Palette.Ink)).Margins(new Insets(Space.L, 0, 0, 0));
        var cityChips = ChipBar(out var cityFilter, () => Raised(Chip(out _))).FillWidth();
        var cityRow = Row(close, cityChips).Named("Cities").Inactive();

        return Layers(categoryRow, cityRow).Named("Points").Height(Space.Touch)
            .With(new POICore
            {
                Templates = pins,
                Labels = POILabelLayout.Templates,
                WorldParent = pointsInView,
                JSON = BuiltInPoints.Read,
                CurrentCityText = cityText,
                CurrentCityComponent = city.Get<LayoutComponent>(),
                CityFilter = cityFilter,
                CityFilterButtonOn = citiesOn,
                CityFilterButtonOff = citiesOff,
                CityRow = cityRow,
                CategoryFilter = categoryFilter,
                CategoryRow = categoryRow,
            });
    }

    /// <summary>The chips of a city's categories, after the one for all of them; the bar lights the chosen one itself.</summary>
    private static UiObject CategoryChips(out DynamicFilter filter)
    {
        var all = Raised(Chip(out var allChip, "AllPoints", POICore.AllCategories, "POICategory"));
        var row = Row(Space.S, all).Padding((Space.S, 0));
        var bar = Scroll(out _, row, horizontal: true).Named("Point chips").Height(Space.Touch).With(new ScrollElement(), out var scroll);
        return bar.With(filter = new DynamicFilter { Scroll = scroll, Button = new SpawnObject(row, () => Raised(Chip(out _))), Buttons = [allChip] });
    }

    /// <summary>A chip lifted a little off the map or the camera picture under it.</summary>
    private static UiObject Raised(UiObject chip)
    {
        chip.Get<Image>().Elevation = 1;
        return chip;
    }

    /// <summary>The map and camera modes, as two icons in a soft pill; the chosen one sits on white.</summary>
    private static UiObject ModeToggle(out ActionToggleButtonElement menu, out ActionToggleButtonElement camera) =>
        Row(Space.XS, Mode(out menu, "Menu", "map"), Mode(out camera, "Camera", "photo_camera"))
            .Named("Modes").Padding(Space.XS)
            .With(new Image { Color = Palette.Soft, Radius = Radius.Round });

    private static UiObject Mode(out ActionToggleButtonElement toggle, string action, string icon)
    {
        var glyph = Icon(icon, 22).Aligned(Align.Center, Align.Center).With(new ImageElement(), out var iconElement);
        return Layers(glyph).Named($"Mode {action}").Sized(Space.Touch, Space.Touch)
            .With(new Image { Color = Palette.Card, Radius = Radius.Round })
            .With(toggle = new ActionToggleButtonElement
            {
                Name = action,
                Icon = iconElement,
                TextColorOn = Palette.Ink,
                TextColorOff = Palette.Muted,
                HasVisualFeedback = false,
            });
    }

    private static UiObject LastOpenedTab()
    {
        var empty = EmptyState("history", "NoLastOpenedTitle", "NoLastOpenedText");
        var list = Column(Space.M).Named("Last opened card");
        var section = Column(Space.M, Words("LastOpenedTitle", Typo.Title), list).Named("Last opened").Inactive();
        return Column(Space.M, empty, section).Named("Tab Actual").Inactive()
            .With(new Actual { CategorieName = "Actual", LastLocation = new SpawnObject(section, list, LocationCardLayout.Build), Empty = empty });
    }

    private static UiObject AllVenuesTab(InputElement search)
    {
        var stillOffline = Words("StillOffline", Typo.Caption, Palette.Warning, align: TextAlign.Center).Inactive();
        var empty = EmptyState("cloud_off", "NoCatalogueTitle", "NoCatalogueText",
            stillOffline, Gap(Space.XS), SoftButton(out var retry, "TryAgain", "refresh")).Inactive();
        var noMatches = EmptyState("search_off", "NoVenuesFoundTitle", "NoVenuesFoundText").Inactive();
        var groups = Column(Space.XL).Named("Groups");
        return Column(Space.L, empty, noMatches, groups).Named("Tab Locations").Inactive()
            .With(new Locations
            {
                CategorieName = "Locations",
                NameField = search,
                Prefabs = [("Location Card", LocationCardLayout.Build)],
                Container = new SpawnObject(groups, Group),
                Empty = empty,
                Retry = retry,
                StillOffline = stillOffline,
                NoMatches = noMatches,
            });
    }

    private static UiObject DownloadsTab()
    {
        var empty = EmptyState("download_for_offline", "NoLoadedTitle", "NoLoadedText").Inactive();
        var list = Column(Space.M).Named("Downloaded cards");
        return Column(Space.M, empty, list).Named("Tab Loaded").Inactive()
            .With(new Loaded { CategorieName = "Loaded", Location = new SpawnObject(list, LocationCardLayout.Loaded), NoLoaded = empty });
    }

    /// <summary>A titled group of venues of one type.</summary>
    private static UiObject Group()
    {
        var list = Column(Space.M).Named("Cards");
        return Column(Space.M, Text(out var title, Typo.Title, maxLines: 2), list)
            .With(new ContainerObject { Title = title, List = list });
    }
}
