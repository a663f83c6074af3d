
namespace Orvenda.Guide;

/// <summary>The small vocabulary that the signs standing in the venue are written in.</summary>
internal static class SignParts
{
    public static readonly Color White = Color.FromRgb(0xFFFFFF);
    public static readonly Color Ink = Color.FromRgb(0x17181C);
    public static readonly Color Muted = Color.FromRgb(0x6C6F7B);
    public static readonly Color Soft = Color.FromRgb(0xECE8DF);
    public static readonly Color Accent = Color.FromRgb(0x4A55E8);

    public static readonly TextStyle Headline = new(28, 700);
    public static readonly TextStyle Title = new(20, 700);
    public static readonly TextStyle Subtitle = new(17, 600);
    public static readonly TextStyle Body = new(15);
    public static readonly TextStyle Caption = new(13);
    public static readonly TextStyle TagText = new(12, 600);

    /// <summary>A column of parts on a rounded card of a fixed width.</summary>
    public static UiObject Card(float width, out Image background, params IEnumerable<UiObject?> parts) =>
        new UiObject("Card") { WidthMode = Sizing.Fixed, SizeDelta = new Vector2(width, 0) }
            .With(background = new Image { Color = White, Radius = 20, Elevation = 2 })
            .With(new LayoutComponent { IsVertical = true, Offset = 8, Padding = 16 })
            .Holding(parts);

    public static UiObject Column(float gap, params IEnumerable<UiObject?> parts) =>
        new UiObject("Column").With(new LayoutComponent { IsVertical = true, Offset = gap }).Holding(parts);

    public static UiObject Row(float gap, params IEnumerable<UiObject?> parts) =>
        new UiObject("Row").With(new LayoutComponent { IsHorizontal = true, Offset = gap }).Holding(parts);

    public static UiObject Text(out Label label, TextStyle style, int maxLines = 0, Color? colour = null) =>
        new UiObject("Text").With(label = new Label { Style = style, MaxLines = maxLines, Color = colour ?? Ink });

    /// <summary>A pill with a short text on it.</summary>
    public static UiObject Tag(out Label label, out Image pill) =>
        new UiObject("Tag")
            .With(pill = new Image { Color = Soft, Radius = 100 })
            .With(new BoxLayout { Padding = (10, 4) })
            .Holding(Text(out label, TagText));

    public static UiObject Photo(out RawImage photo, float height, float radius = 14) =>
        new UiObject("Photo") { HeightMode = Sizing.Fixed, SizeDelta = new Vector2(0, height) }
            .With(photo = new RawImage { Fit = ImageFit.Cover, Radius = radius, Color = Color.White });

    public static UiObject Icon(string name, float size, Color colour) =>
        new UiObject("Icon") { WidthMode = Sizing.Fixed, HeightMode = Sizing.Fixed, SizeDelta = new Vector2(size) }
            .With(new Image { Sprite = new IconSprite(name), Color = colour });

    /// <summary>An icon on a coloured disc.</summary>
    public static UiObject Badge(string icon, float size, out Image disc) =>
        new UiObject("Badge") { WidthMode = Sizing.Fixed, HeightMode = Sizing.Fixed, SizeDelta = new Vector2(size) }
            .With(disc = new Image { Color = Accent, Radius = size / 2 })
            .With(new BoxLayout())
            .Holding(Icon(icon, size * 0.55f, Color.White));

    /// <summary>The round play icon laid over a video's picture.</summary>
    public static UiObject PlayIcon() =>
        new UiObject("Play") { WidthMode = Sizing.Fixed, HeightMode = Sizing.Fixed, SizeDelta = new Vector2(64), IgnoreLayout = true }
            .With(new Image { Color = Ink.WithAlpha(0.72f), Radius = 32 })
            .With(new BoxLayout())
            .Holding(Icon("play_arrow", 40, Color.White));
}
