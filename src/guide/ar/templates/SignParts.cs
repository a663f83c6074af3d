
/*
 * Builds the pieces of a sign as nested UI objects, each call returning a fresh object and keeping
 * no state. Containers such as the card and the rows take finished parts, so a sign is written
 * from the inside out in one expression. Components that need filling or recolouring later come
 * back through out parameters, already assigned when the call returns. Sizes are canvas units, and
 * no WorldCanvas is added here: the caller puts one on the outermost object, and at 1/800 metre
 * per unit a card 360 wide measures 0.45 m.
 */
namespace Orvenda.Guide;

/// <summary>The small vocabulary that the signs standing in the venue are written in.</summary>
internal static class SignParts
{
    /// <summary>A column of parts on a rounded card of a fixed width.</summary>
    public static UiObject Card(float width, out Image background, params IEnumerable<UiObject?> parts) =>
        new UiObject("Card") { WidthMode = Sizing.Fixed, SizeDelta = new Vector2(width, 0) }
            .With(background = new Image { Color = Palette.Card, Radius = Radius.Card, Elevation = 2 })
            .With(new LayoutComponent { IsVertical = true, Offset = Space.S, Padding = Space.L })
            .Holding(parts);

    /// <summary>
    /// Sets neither a background nor padding, unlike the card, so columns can be nested without
    /// adding insets of their own.
    /// </summary>
    public static UiObject Column(float gap, params IEnumerable<UiObject?> parts) =>
        new UiObject("Column").With(new LayoutComponent { IsVertical = true, Offset = gap }).Holding(parts);

    /// <summary>
    /// Leaves the alignment across the row at the layout's default; use Beside to centre parts of
    /// unequal height. Both name their object "Row", so the name does not tell them apart.
    /// </summary>
    public static UiObject Row(float gap, params IEnumerable<UiObject?> parts) =>
        new UiObject("Row").With(new LayoutComponent { IsHorizontal = true, Offset = gap }).Holding(parts);

    /// <summary>A row whose parts are centred across it.</summary>
    public static UiObject Beside(float gap, params IEnumerable<UiObject?> parts) =>
        new UiObject("Row").With(new LayoutComponent { IsHorizontal = true, Offset = gap, Across = Align.Center }).Holding(parts);

    /// <summary>
    /// A null colour becomes Palette.Ink here in the body, so a caller names a colour only to
    /// depart from it, as the marker panel does with Palette.Muted for its description.
    /// </summary>
    public static UiObject Text(out Label label, TextStyle style, int maxLines = 0, Color? colour = null) =>
        new UiObject("Text").With(label = new Label { Style = style, MaxLines = maxLines, Color = colour ?? Palette.Ink });

    /// <summary>A pill with a short text on it.</summary>
    public static UiObject Tag(out Label label, out Image pill) =>
        new UiObject("Tag")
            .With(pill = new Image { Color = Palette.AccentSoft, Radius = Radius.Round })
            .With(new BoxLayout { Padding = (10, 4) })
            .Holding(Text(out label, Typo.Tag));

    /// <summary>
    /// Only the height is fixed; the 0 in SizeDelta is not a width of zero but leaves the width to
    /// the surrounding layout.
    /// </summary>
    public static UiObject Photo(out RawImage photo, float height, float radius = Radius.Picture) =>
        new UiObject("Photo") { HeightMode = Sizing.Fixed, SizeDelta = new Vector2(0, height) }
            .With(photo = new RawImage { Fit = ImageFit.Cover, Radius = radius, Color = Color.White });

    /// <summary>A square picture of a fixed size.</summary>
    public static UiObject Thumbnail(out RawImage photo, float size) =>
        new UiObject("Photo") { WidthMode = Sizing.Fixed, HeightMode = Sizing.Fixed, SizeDelta = new Vector2(size) }
            .With(photo = new RawImage { Fit = ImageFit.Cover, Radius = Radius.Picture, Color = Color.White });

    /// <summary>
    /// The Image is not handed back, so the colour has to be final when the icon is built. Badge
    /// passes 0.55 of its own size: a disc of 40 gets an icon of 22.
    /// </summary>
    public static UiObject Icon(string name, float size, Color colour) =>
        new UiObject("Icon") { WidthMode = Sizing.Fixed, HeightMode = Sizing.Fixed, SizeDelta = new Vector2(size) }
            .With(new Image { Sprite = new IconSprite(name), Color = colour });

    /// <summary>An icon on a coloured disc.</summary>
    public static UiObject Badge(string icon, float size, out Image disc) =>
        new UiObject("Badge") { WidthMode = Sizing.Fixed, HeightMode = Sizing.Fixed, SizeDelta = new Vector2(size) }
            .With(disc = new Image { Color = Palette.Accent, Radius = size / 2 })
            .With(new BoxLayout())
            .Holding(Icon(icon, size * 0.55f, Color.White));

    /// <summary>The round play icon laid over a video's picture.</summary>
    public static UiObject PlayIcon() =>
        new UiObject("Play") { WidthMode = Sizing.Fixed, HeightMode = Sizing.Fixed, SizeDelta = new Vector2(64), IgnoreLayout = true }
            .With(new Image { Color = Palette.Overlay, Radius = 32 })
            .With(new BoxLayout())
            .Holding(Icon("play_arrow", 40, Color.White));
}
