using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The achievement cards: a venue with its achievements, an achievement that opens, and a step inside it.</summary>
public static class AchievementCardLayout
{
    private const float Icon = 48;
    private const float SubIcon = 32;
    private const float Dot = 12;

    /// <summary>A venue's name, category and progress over the cards of its achievements.</summary>
    public static UiObject Venue()
    {
        var top = Row(Space.S, Text(out var title, Typo.Title, maxLines: 2).FillWidth(), Tag(out var category), ProgressBadge(out var progress));
        var list = Column(Space.S).Named("Achievements");
        var card = Card(Space.L, Space.M, top, list).Named("Venue achievements");
        return LocationCardLayout.Tappable(card, out var button).With(new LocationCardAchievement
        {
            TitleText = title,
            SimpleTag = category,
            ProgressTag = progress,
            Button = button,
            Achievement = new SpawnObject(list, () => Build(Palette.Paper)),
        });
    }

    /// <summary>An achievement on a background of <paramref name="background"/>; its steps show when it is opened.</summary>
    public static UiObject Build(Color background)
    {
        var indicator = Ui.Icon("expand_more", 24, Palette.Muted).Named("Opens");
        // The points go under the words, so that a long title keeps the whole width of the card's middle.
        var words = Column(Space.XS,
            Text(out var title, Typo.Heading, maxLines: 2),
            Text(out var description, Typo.Caption, Palette.Muted),
            ProgressBadge(out var progress).Aligned(Align.Start));
        var head = Row(Space.M, Photo(out var photo, Icon, Radius.Picture).Width(Icon), words.FillWidth(), indicator);
        var rows = Column(Space.S).Named("Steps");
        var collapse = SoftButton(out var collapseButton, "Collapse", "expand_less");
        var opened = Column(Space.M, rows, collapse).Named("Opened").Inactive();
        var card = Surface(background, Radius.Card, Space.M, Space.M, head, opened).Named("Achievement card")
            .With(new Mask { Radius = Radius.Card });
        return LocationCardLayout.Tappable(card, out var button).With(new AchievementCard
        {
            TitleText = title,
            DescriptionText = description,
            Photo = photo,
            Button = button,
            ProgressTag = progress,
            CollapseButton = collapseButton,
            ExpandIndicator = indicator,
            SubAchievement = new SpawnObject(opened, rows, SubAchievement),
        });
    }

    /// <summary>A step: a dot on a line that joins it to the step above, its icon, its title and its points.</summary>
    public static UiObject SubAchievement()
    {
        var line = new UiObject("Line").Sized(2, Space.Touch / 2 + Space.S).PinnedTo(new Vector2(0.5f, 1), new Vector2(0, Space.S))
            .With(new Image { Color = Palette.Line }).With(new ImageElement(), out var lineElement);
        var dot = new UiObject("Dot").Sized(Dot, Dot).Aligned(Align.Center, Align.Center)
            .With(new Image { Color = Palette.Line, Radius = Radius.Round }).With(new ImageElement(), out var dotElement);
        var marker = Layers(line, dot).Named("Marker").Sized(Space.L, Space.Touch);
        var row = Row(Space.M,
            marker,
            Photo(out var photo, SubIcon, Radius.Small).Width(SubIcon),
            Text(out var title, Typo.Label, maxLines: 1).FillWidth(),
            ProgressBadge(out var progress)).Named("Step").MinHeight(Space.Touch);
        return row.With(new Image { Color = Color.Clear }).With(new Button())
            .With(new ButtonElement { HasVisualFeedback = false }, out var button)
            .With(new SubAchievementCard
            {
                TitleText = title,
                Photo = photo,
                Button = button,
                ProgressTag = progress,
                DoneImage = dotElement,
                DoneLineImage = lineElement,
            });
    }
}
