using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The venue cards: a large one with its picture for the catalogue, and a row for a downloaded venue.</summary>
public static class LocationCardLayout
{
    private const float PhotoHeight = 150;
    private const float Thumbnail = 64;

    /// <summary>The picture across the top, then the name with its tags, then two lines of description.</summary>
    public static UiObject Build()
    {
        var top = Row(Space.S,
            Text(out var title, Typo.Heading, maxLines: 2).FillWidth(),
            Tag(out var category),
            ProgressBadge(out var progress));
        var body = Padded((Space.L, Space.M), top, Gap(Space.XS), Text(out var description, Typo.Caption, Palette.Muted, maxLines: 2));
        var card = Card(Photo(out var photo, PhotoHeight, 0), body).Named("Location card");
        return Tappable(card, out var button).With(new LocationCard
        {
            TitleText = title,
            DescriptionText = description,
            Photo = photo,
            Button = button,
            SimpleTag = category,
            ProgressTag = progress,
            Layout = card.Get<LayoutComponent>(),
        });
    }

    /// <summary>A downloaded venue: a small picture, the name and its size, and the delete button at the end.</summary>
    public static UiObject Loaded()
    {
        var thumbnail = Photo(out var photo, Thumbnail, Radius.Picture).Width(Thumbnail);
        var words = Column(Space.XS,
            Text(out var title, Typo.Heading, maxLines: 2),
            Text(out var weight, Typo.Caption, Palette.Muted, maxLines: 1)).FillWidth();
        var delete = IconButton(out var deleteButton, "delete_outline", Palette.Soft, Palette.Ink).Named("Delete");
        var card = Card(Space.M, 0, Row(Space.M, thumbnail, words, delete)).Named("Downloaded card");
        return Tappable(card, out var button).With(new LocationCardLoaded
        {
            TitleText = title,
            WeightText = weight,
            Photo = photo,
            Button = button,
            DeleteButton = deleteButton,
        });
    }

    /// <summary>Makes a whole card a button, which darkens a little while it is pressed.</summary>
    internal static UiObject Tappable(UiObject card, out ButtonElement button) =>
        card.With(new Button()).With(button = new ButtonElement());
}
