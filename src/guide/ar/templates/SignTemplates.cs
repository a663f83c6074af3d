/*
 * Pairs item type names with functions that build a card and connect it to a WorldItemAR. A
 * builder composes parts from SignParts, catches the labels, photo and background through out
 * variables, and hands them to Wire, which stores them on the view and adds the button. Tags and
 * DistanceOnly build the bottom rows and, on the way, put their labels and pills on the view.
 * WorldItemTemplates.Build looks a builder up in Cards, falls back to the first entry, and only
 * then adds the view to the finished card.
 */
using static Orvenda.Guide.SignParts;

namespace Orvenda.Guide;

/// <summary>
/// The cards of the twelve sign types and of the videos, models, halls and rides. Each builds a fresh card and wires it
/// to the sign view that fills it.
/// </summary>
internal static class SignTemplates
{
    /// <summary>Every card by the item type it serves.</summary>
    public static readonly IReadOnlyList<(string Type, Func<WorldItemAR, UiObject> Card)> Cards =
    [
        ("default", Default),
        ("BoxSignPhoto", BoxSignPhoto),
        ("SignAd", SignAd),
        ("BoxSignIcon", view => BoxSignIcon(view, "info")),
        ("MiniSignIcon", MiniSignIcon),
        ("MiniSignPhoto", MiniSignPhoto),
        ("SignText", view => SignText(view, withTags: true)),
        ("SignTextNoTags", view => SignText(view, withTags: false)),
        ("SignArrowsLeft", view => SignArrows(view, "arrow_back")),
        ("SignArrowsRight", view => SignArrows(view, "arrow_forward")),
        ("LargeSign", LargeSign),
        ("MiniSignPhotoTitle", MiniSignPhotoTitle),
        ("Video", Video),
        ("Model", view => BoxSignIcon(view, "view_in_ar")),
        ("Hall", Hall),
        ("Lift", view => Ride(view, "elevator")),
        ("Eskalator", view => Ride(view, "escalator")),
        ("Transition", view => Ride(view, "directions_walk")),
        ("Beacon", view => BoxSignIcon(view, "bluetooth")),
    ];

    /// <summary>The card of each kind of item whose type names no card of its own.</summary>
    public static string ForKind(ItemObject.ContentType kind) => kind switch
    {
        ItemObject.ContentType.Video => "Video",
        ItemObject.ContentType.Model => "Model",
        ItemObject.ContentType.Hall => "Hall",
        ItemObject.ContentType.Lift => "Lift",
        ItemObject.ContentType.Eskalator => "Eskalator",
        ItemObject.ContentType.Transition => "Transition",
        ItemObject.ContentType.Beacon => "Beacon",
        _ => "default",
    };

    /// <summary>The card of the camera view: a small picture beside the title, with the distance and the first tag under it.</summary>
    private static UiObject Default(WorldItemAR view) =>
        Wire(view, Card(260, out var background,
            Beside(12, Thumbnail(out var photo, 64), Column(6, Text(out var title, Typo.Heading, 2), Tags(view)).Fill())),
            background, title, null, photo);

    /// <summary>
    /// Arguments are evaluated from left to right, so Card has assigned background, photo and title
    /// by the time Wire receives them. Moving the card behind those arguments would not compile.
    /// </summary>
    private static UiObject BoxSignPhoto(WorldItemAR view) =>
        Wire(view, Card(260, out var background,
            Photo(out var photo, 160),
            Text(out var title, Typo.Heading, 2),
            Tags(view)), background, title, null, photo, titleLength: 40);

    /// <summary>
    /// Has neither Tags nor DistanceOnly, so this card leaves the view's category and distance
    /// labels unset.
    /// </summary>
    private static UiObject SignAd(WorldItemAR view)
    {
        var card = Card(320, out var background,
            Photo(out var photo, 150),
            Text(out var title, Typo.Title, 2),
            Text(out var ads, Typo.Heading, 2, Palette.Accent),
            Text(out var description, Typo.Caption, 2, Palette.Muted));
        // Wire has no parameter for the ad label, so it goes to the view here.
        view.Ads = ads;
        return Wire(view, card, background, title, description, photo);
    }

    /// <summary>
    /// Serves three types that differ only in the icon: "info" for BoxSignIcon, "view_in_ar" for
    /// Model and "bluetooth" for Beacon. The badge stands where other cards have a picture, so the
    /// photo is null.
    /// </summary>
    private static UiObject BoxSignIcon(WorldItemAR view, string icon)
    {
        var card = Card(300, out var background,
            Row(12, Badge(icon, 48, out var disc), Text(out var title, Typo.Heading, 2).Fill()),
            Text(out var description, Typo.Caption, 3, Palette.Muted),
            Tags(view));
        // The badge's disc goes into BackgroundMask, a different list from Backgrounds, where Wire
        // puts the card's own background.
        view.BackgroundMask.Add(disc);
        return Wire(view, card, background, title, description, null);
    }

    /// <summary>
    /// The icon is fixed to "place", and the title is the only text: no description, category or
    /// distance reaches the view.
    /// </summary>
    private static UiObject MiniSignIcon(WorldItemAR view)
    {
        var card = Card(220, out var background, Row(10, Badge("place", 36, out var disc), Text(out var title, Typo.Heading, 2).Fill()));
        view.BackgroundMask.Add(disc);
        return Wire(view, card, background, title, null, null, titleLength: 28);
    }

    /// <summary>
    /// Both labels are null, so code that fills the view must allow for a card with no title.
    /// </summary>
    private static UiObject MiniSignPhoto(WorldItemAR view) =>
        Wire(view, Card(200, out var background, Photo(out var photo, 140)), background, null, null, photo);

    private static UiObject MiniSignPhotoTitle(WorldItemAR view) =>
        Wire(view, Card(220, out var background, Photo(out var photo, 140), Text(out var title, Typo.Heading, 2)),
            background, title, null, photo, titleLength: 32);

    /// <summary>
    /// Without tags, the Tags call is skipped altogether: Card gets null in place of the row, and
    /// the view's category label, distance label and pills are left untouched.
    /// </summary>
    private static UiObject SignText(WorldItemAR view, bool withTags) =>
        Wire(view, Card(320, out var background,
            Text(out var title, Typo.Title, 2),
            Text(out var description, Typo.Body, 6, Palette.Muted),
            withTags ? Tags(view) : null), background, title, description, null);

    /// <summary>
    /// Both arrow types share this layout and differ only in the icon name. The row shows the
    /// distance alone, so CategoryTag is not set.
    /// </summary>
    private static UiObject SignArrows(WorldItemAR view, string arrow)
    {
        var card = Card(300, out var background,
            Row(12, Badge(arrow, 56, out var disc), Column(4, Text(out var title, Typo.Title, 2), DistanceOnly(view)).Fill()));
        view.BackgroundMask.Add(disc);
        return Wire(view, card, background, title, null, null, titleLength: 30);
    }

    /// <summary>
    /// The widest of the cards: 480 canvas units, at the 400 to the metre of WorldItemTemplates,
    /// make 1.2 metres.
    /// </summary>
    private static UiObject LargeSign(WorldItemAR view) =>
        Wire(view, Card(480, out var background,
            Photo(out var photo, 240),
            Text(out var title, Typo.Display, 2),
            Text(out var description, Typo.Body, 5, Palette.Muted),
            Tags(view)), background, title, description, photo);

    private static UiObject Video(WorldItemAR view)
    {
        // The picture is built ahead of the card because it must first get a layout and the play
        // icon as its child.
        var picture = Photo(out var photo, 190);
        picture.With(new BoxLayout()).Holding(PlayIcon().As(out var play));
        // The icon takes part in the BoxLayout, which can then place it over the picture.
        play.IgnoreLayout = false;
        // The icon starts hidden; the view keeps it as PlayImage and so can show it later.
        play.IsActive = false;
        view.PlayImage = play;
        return Wire(view, Card(340, out var background, picture, Text(out var title, Typo.Title, 2), Tags(view)),
            background, title, null, photo);
    }

    /// <summary>A hall shows its schedule in three tags under its name.</summary>
    private static UiObject Hall(WorldItemAR view)
    {
        // The pills of the three schedule tags are discarded, so only the distance pill from
        // DistanceOnly joins BackgroundAddiction.
        var card = Card(320, out var background,
            Row(12, Badge("event", 44, out var disc), Text(out var title, Typo.Title, 2).Fill()),
            Row(8, Tag(out var day, out _), Tag(out var time, out _), Tag(out var talk, out _)),
            DistanceOnly(view));
        view.BackgroundMask.Add(disc);
        (view.Tag1, view.Tag2, view.Tag3) = (day, time, talk);
        // The title is withheld from Wire, which leaves TitleText null; the label goes to
        // HallTitle below instead.
        var wired = Wire(view, card, background, null, null, null);
        // This card alone sets the flag; others without a photo, such as SignText, leave it as it
        // was.
        view.WithoutImage = true;

        // The title of a sign without a picture is the hall's own name, set once.
        card.Add(new HallTitle(title));
        return wired;
    }

    /// <summary>
    /// Serves Lift, Eskalator and Transition. It is laid out like SignArrows, but with a smaller
    /// badge, 52 against 56, and with Wire's default title length instead of 30.
    /// </summary>
    private static UiObject Ride(WorldItemAR view, string icon)
    {
        var card = Card(280, out var background,
            Row(12, Badge(icon, 52, out var disc), Column(4, Text(out var title, Typo.Title, 2), DistanceOnly(view)).Fill()));
        view.BackgroundMask.Add(disc);
        return Wire(view, card, background, title, null, null);
    }

    /// <summary>
    /// Builds the row and also changes the view, so the call matters beyond its result. Use it once
    /// per view: a second call would replace both labels, yet add two more pills to the list.
    /// </summary>
    private static UiObject Tags(WorldItemAR view)
    {
        var row = Row(8, Tag(out var category, out var categoryPill), Tag(out var distance, out var distancePill));
        (view.CategoryTag, view.DistanceTag) = (category, distance);
        view.BackgroundAddiction.AddRange([categoryPill, distancePill]);
        return row;
    }

    /// <summary>
    /// Stands in for Tags on cards without a category. Use one or the other on a card, since both
    /// assign DistanceTag and the later call would win.
    /// </summary>
    private static UiObject DistanceOnly(WorldItemAR view)
    {
        var row = Row(8, Tag(out var distance, out var pill));
        view.DistanceTag = distance;
        view.BackgroundAddiction.Add(pill);
        return row;
    }

    /// <summary>
    /// The last step that the builders share. Parts that a card lacks are passed as null, and a
    /// titleLength of -1 marks a card that sets no length of its own. It expects a fresh view,
    /// because the background is appended while the other members are overwritten. The card is
    /// returned so that a builder can be a single expression.
    /// </summary>
    private static UiObject Wire(WorldItemAR view, UiObject card, Image background, Label? title, Label? description, RawImage? photo,
        int titleLength = -1)
    {
        view.Backgrounds.Add(background);
        (view.TitleText, view.DescriptionText, view.Photo, view.TitleLength) = (title, description, photo, titleLength);
        // The button belongs to the card itself, not to one of its parts.
        view.Button = card.Add(new Button());
        return card;
    }

    /// <summary>
    /// Returns the same part, so that it can be marked in the middle of a Row. Beside a badge of
    /// fixed size, the marked part is the one set to fill the width.
    /// </summary>
    private static UiObject Fill(this UiObject part)
    {
        part.WidthMode = Sizing.Fill;
        return part;
    }
}
