/*
 * Builds the item sheet's object tree once and hands its changeable parts to an
 * ObjectPreviewHandler. The pieces are made first, with out variables catching the elements inside
 * them; then the shared Sheet helper wraps body and foot in pictures, scroll and close button, and
 * the handler is attached last, when every reference exists. Optional pieces start inactive, so a
 * piece shows only once something activates it.
 */
using Orvenda.Engine.Media;
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>
/// The item sheet: pictures, a tag and award row with a close button for items without pictures, the title with the
/// audio button, a point's distance, the description, a hall's events, and Navigate at the foot.
/// </summary>
public static class ObjectPreviewLayout
{
    public static UiObject Build()
    {
        // Made before the body because the audio button needs it, but added to the sheet only at
        // the end, when the sheet exists.
        var audioSource = new AudioSource();
        var award = Row(Space.XS, Icon("star", 16, Palette.Gold), Text(out var awardText, Typo.Tag, Palette.Ink, maxLines: 1))
            .Named("Award").Height(22).Padding((Space.S, 0))
            .With(new Image { Color = Palette.GoldSoft, Radius = Radius.Round })
            .With(new RectComponent(), out var awardRect).Inactive();
        // The second way out for a sheet without pictures: the first close button sits on the
        // pictures and goes when SheetPictures.Toggle(false) hides them.
        var secondClose = IconButton(out var secondCloseButton, "close", Palette.Soft, Palette.Ink, isBack: true).Inactive();

        var eventTags = Wrap(Space.S, Tag(out var hallTag), Tag(out var dateTag)).Named("Event tags")
            .With(new RectComponent(), out var eventTagsRect).Inactive();

        var titleText = Text(out var title, Typo.Display).FillWidth();
        var events = Column(Space.M).Named("Event cards");
        // Heading and cards share one inactive parent, so activating it shows both. The cards
        // column starts empty.
        var schedule = Column(Space.M, Words("Schedule", Typo.Title, maxLines: 1), events).Named("Schedule").Inactive();

        // Must be an object with a Layout, such as this Column: Sheet turns it into the paper
        // panel and sets its padding, replacing any set here.
        var body = Column(Space.M,
            Row(Space.S, Wrap(Space.S, Tag(out var tag), award).FillWidth(), secondClose).Named("Tags"),
            eventTags,
            Row(Space.M, titleText, AudioButton(out var audio, audioSource)),
            Row(Space.XS, Icon("near_me", 16, Palette.Accent), Text(out var distance, Typo.Caption, Palette.Muted, maxLines: 1))
                .Named("Distance").With(new RectComponent(), out var distanceRow).Inactive(),
            Text(out var description, Typo.Body, Palette.Muted),
            schedule);

        var foot = SheetFoot(MainButton(out var navigate, "Navigate", "near_me").Inactive());
        // This overload also gives out the SheetPictures, which lets the handler drop the
        // pictures; the shorter one discards it.
        var sheet = Sheet("Item sheet", out var scroll, out var mask, out var slider, out var close, out var pictures, body, foot);
        sheet.Add(audioSource);
        // SessionCardLayout.Build is passed as a method, not called, so no event card is built
        // here.
        return sheet.With(new ObjectPreviewHandler
        {
            TitleText = title,
            TitleRect = titleText,
            DescriptionText = description,
            DistanceRow = distanceRow,
            DistanceText = distance,
            CloseButton = close,
            Scroll = scroll,
            SliderHandler = slider,
            Pictures = pictures,
            Mask = mask,
            TagText = tag,
            AwardRect = awardRect,
            AwardText = awardText,
            AudioSource = audioSource,
            AudioButton = audio,
            NavigateButton = navigate,
            SecondCloseButton = secondCloseButton,
            Tags = eventTagsRect,
            HallTag = hallTag,
            DateTag = dateTag,
            Event = new SpawnObject(schedule, events, SessionCardLayout.Build),
        });
    }

    /// <summary>A round button that plays the audio description, with a ring that fills as it plays.</summary>
    private static UiObject AudioButton(out AudioButtonElement button, AudioSource source)
    {
        var ring = new UiObject("Ring").With(new Image
        {
            Color = Palette.Accent,
            FillMethod = FillMethod.Ring,
            BorderWidth = 3,
            Radius = Radius.Round,
        })
            .With(new ImageElement(), out var ringImage)
            .With(new RectComponent(), out var ringRect);
        var icon = Icon("play_arrow", 24, Palette.Accent).Aligned(Align.Center, Align.Center).With(new ImageElement(), out var iconImage);
        // Ring and icon are layered, so the progress ring lies around the icon in one touch-sized
        // square. The element is assigned to the out parameter while being attached, so the caller
        // gets the very instance that sits on this object.
        return Layers(ring, icon).Named("Audio").Sized(Space.Touch, Space.Touch)
            .With(new Image { Color = Palette.AccentSoft, Radius = Radius.Round })
            .With(button = new AudioButtonElement
            {
                ImageIcon = iconImage,
                PlaySprite = new IconSprite("play_arrow"),
                PauseSprite = new IconSprite("pause"),
                LoadSprite = new IconSprite("hourglass_empty"),
                Progress = ringRect,
                ProgressImage = ringImage,
                AudioSource = source,
            })
            .Inactive();
    }
}
