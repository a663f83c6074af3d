using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>
/// The home screen: the title with the two modes, the search, the map, the tab chips and the list of the chosen tab.
/// </summary>
public static class HomeLayout
{
    private const float MapHeight = 130;

    public static UiObject Build()
    {
        var header = Row(Space.M, Words("HomeTitle", Typo.Display, maxLines: 1).FillWidth(), ModeToggle(out var menu, out var camera))
            .Padding(new Insets(Space.L, Space.M, Space.L, 0));
        var search = SearchField(out var input, "SearchVenues").Margins((Space.L, 0));
        var map = HomeMapLayout.Build(out var mapView).Height(MapHeight).Margins((Space.L, 0));
        var chips = ChipBar(out var filter, () => Chip(out _),
            Chip(out _, "AllVenues", "Locations", "Category"),
            Chip(out _, "LastOpened", "Actual", "Category"),
            Chip(out _, "Downloaded", "Loaded", "Category"));

        var actual = LastOpenedTab();
        var locations = AllVenuesTab(input);
        var loaded = DownloadsTab();
        var list = Column(Space.L, actual, locations, loaded).Padding(new Insets(Space.L, Space.XS, Space.L, Space.XL));
        var scroll = Scroll(out _, list).FillHeight().With(new ScrollElement(), out var scrollElement);

        return Column(Space.M, header, search, map, chips, scroll).Named("Home")
            .Padding(new Insets(0, 0, 0, TabBarLayout.Height))
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas())
            .With(new HomeScreen
            {
                Filter = filter,
                InputElement = search,
                MapRect = map,
                Map = mapView,
                MenuButton = menu,
                CameraButton = camera,
                Scroll = scrollElement,
                Actual = actual.Get<Actual>(),
                Locations = locations.Get<Locations>(),
                Loaded = loaded.Get<Loaded>(),
            });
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
