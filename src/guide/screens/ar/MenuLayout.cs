/*
 * Builds the item menu as a tree of interface objects and wires its parts into components. Build
 * lays out the header, search row, map, chip bars and card list, with Map, Section and Card making
 * the repeated or nested pieces. Each helper hands back the elements that code must reach later,
 * and these go into MenuMap, MapSurface and MenuScreen once the tree stands. MenuMap comes first,
 * since the other two take it as a reference.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>
/// The item menu on paper: the venue's name with search and close, the plan of the chosen floor, the floor, tag and day
/// chips, and the cards of items, halls and sessions.
/// </summary>
public static class MenuLayout
{
    public const string FloorType = "MenuFloor";
    /// <summary>
    /// Goes both to the fixed "all" chip and to MenuScreen as TagFilterType, so the two have to
    /// stay the same.
    /// </summary>
    public const string TagType = "MenuTag";
    public const string DayType = "MenuDay";

    private const float MapHeight = 184;
    private const float CardPhoto = 60;

    /// <summary>
    /// The display map may be null here: ARScreensLayout needs the menu to build the display, so it
    /// passes null and sets ARMiniMap once the display exists.
    /// </summary>
    public static UiObject Build(out MenuScreen menu, ARMiniMap? displayMap)
    {
        var title = Text(out var titleText, Typo.Title, maxLines: 2).FillWidth();
        var progress = ProgressBadge(out var progressTag);
        var type = Tag(out var typeTag);
        var header = Row(Space.S, title, type, progress,
                IconButton(out var search, "search", Palette.Card, Palette.Ink),
                IconButton(out var close, "close", Palette.Card, Palette.Ink, isBack: true))
            .Named("Header").Padding((Space.L, Space.M));

        var field = FormField(out var input, "ARMenuSearch", "search").FillWidth();
        var cancelButton = Row(Words("Cancel", Typo.Label, Palette.Accent, maxLines: 1)).Named("Cancel").MinHeight(Space.Touch)
            .With(new Image { Color = Color.Clear })
            .With(new Button())
            .With(new ButtonElement(), out var cancel);
        // Starts hidden; MenuScreen receives this row as NameFieldContainer, together with the
        // search and cancel buttons.
        var searchRow = Row(Space.S, field, cancelButton).Named("Search").Padding((Space.L, 0)).Inactive();

        var map = Map(out var picture, out var zoomIn, out var zoomOut, out var zoomReset);

        var floors = ChipBar(out var floorFilter, () => Chip(out _));
        // Only this bar is given a chip up front, the one carrying MenuScreen.AllTag; the floor
        // and day bars get just a factory for theirs.
        var tags = ChipBar(out var tagFilter, () => Chip(out _), Chip(out _, "ARMenuAll", MenuScreen.AllTag, TagType));
        var days = ChipBar(out var dayFilter, () => Chip(out _)).Inactive();

        // Each section comes as a pair, because the cards go into the inner column while the outer
        // one holds the heading and starts inactive.
        var (targets, targetParent) = Section("ARMenuObjects");
        var (halls, hallParent) = Section("ARMenuHalls");
        var (sessions, sessionParent) = Section("ARMenuSessions");
        var empty = EmptyState("search_off", "ARMenuEmpty", "ARMenuEmptyText").Inactive();
        var list = Column(Space.L, targets, halls, sessions, empty).Named("List").Padding(new Insets(Space.L, Space.S, Space.L, Space.XL));
        var scroll = Scroll(out _, list).Named("Cards").FillHeight().With(new ScrollElement(), out var scrollElement);

        var root = Column(Space.S, header, searchRow, map, floors, tags, days, scroll).Named("Item menu")
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas());
        // With no scroll element given, the bottom border in which the map ignores taps stays at
        // its fixed 20 units; the list stands below the map in this column rather than over it.
        var menuMap = map.Add(new MenuMap
        {
            Scroll = null,
            MapRawImage = picture,
            ZoomInButton = zoomIn,
            ZoomOutButton = zoomOut,
            ZoomResetButton = zoomReset,
        });
        // Sits on the plan itself, the object that MapSurface measures pointer positions in, so a
        // tap's point and the picture's size share one frame.
        picture.Owner.Add(new MapSurface { Map = menuMap, MapRawImage = picture.Photo });
        // Card is passed as a method, not a built object, so every call yields a fresh row with
        // its own MenuCard.
        menu = root.Add(new MenuScreen
        {
            TitleText = titleText,
            FloorFilterType = FloorType,
            TagFilterType = TagType,
            DayFilterType = DayType,
            FloorFilter = floorFilter,
            TagFilter = tagFilter,
            DayFilter = dayFilter,
            SimpleTag = typeTag,
            ProgressTag = progressTag,
            Target = new SpawnObject(targets, targetParent, Card),
            Hall = new SpawnObject(halls, hallParent, Card),
            Session = new SpawnObject(sessions, sessionParent, Card),
            SearchButton = search,
            CancelButton = cancel,
            CloseButton = close,
            NameFieldContainer = searchRow,
            NameField = input,
            Scroll = scrollElement,
            EmptyNotice = empty,
            ARMiniMap = displayMap,
            MenuMap = menuMap,
        });
        return root;
    }

    private static UiObject Map(out RawImagePhoto picture, out ButtonElement zoomIn, out ButtonElement zoomOut, out ButtonElement zoomReset)
    {
        // The corner radius is 4 less than the frame's, as the plan lies inset within it and
        // leaves a rim of ink showing.
        var plan = new UiObject("Plan").With(new RawImage { Fit = ImageFit.Cover, Radius = Radius.Card - 4, Color = Color.Clear }, out var image);
        picture = plan.Add(new RawImagePhoto { Photo = image });
        // The fixed height is three buttons and the two gaps between them; another button needs
        // both counts raised.
        var buttons = Column(Space.XS,
                IconButton(out zoomIn, "add", Palette.Card, Palette.Ink),
                IconButton(out zoomOut, "remove", Palette.Card, Palette.Ink),
                IconButton(out zoomReset, "my_location", Palette.Card, Palette.Ink))
            .Named("Zoom").Sized(Space.Touch, 3 * Space.Touch + 2 * Space.XS).PinnedTo(new Vector2(1, 0.5f), new Vector2(-Space.S, 0));
        // Puts the column's own right edge at the pinned point, so that the inset is measured from
        // that edge and the whole column stays inside the map.
        buttons.Pivot = new Vector2(1, 0.5f);
        return Layers(plan.Covering(Space.XS), buttons).Named("Map").Height(MapHeight).Margins((Space.L, 0))
            .With(new Image { Color = Palette.Ink, Radius = Radius.Card });
    }

    private static (UiObject Section, UiObject Parent) Section(string titleKey)
    {
        var parent = Column(Space.S).Named("Cards");
        var section = Column(Space.S, Words(titleKey, Typo.Title, maxLines: 1), parent).Named(titleKey).Inactive();
        return (section, parent);
    }

    /// <summary>
    /// Builds one blank row; its texts, photo and tag are set later by MenuCard.Fill.
    /// </summary>
    private static SceneObject Card()
    {
        var title = Text(out var titleText, Typo.Heading, maxLines: 1);
        var subtitle = Text(out var subtitleText, Typo.Caption, Palette.Muted, maxLines: 1);
        var row = Row(Space.M, Thumb(out var photo, CardPhoto), Column(Space.XS, title, subtitle).FillWidth(), Tag(out var tag))
            .Named("Card").MinHeight(CardPhoto + 2 * Space.S).Padding((Space.S, Space.S))
            .With(new Image { Color = Palette.Card, Radius = Radius.Card })
            .With(new Button());
        // Replaces the even padding set above, to widen the third inset alone.
        row.Get<LayoutComponent>().Padding = new Insets(Space.S, Space.S, Space.M, Space.S);
        // MenuCard is itself a ButtonElement, so the row gets no separate one, unlike the cancel
        // button.
        row.Add(new MenuCard { Photo = photo, Title = titleText, Subtitle = subtitleText, Tag = tag });
        return row;
    }
}
