/*
 * Builds the hint panel that the free scene and the route scene share: a card with a title, a
 * close button and a framed video over a scrim. The two public overloads differ only in their
 * title and in the component they make. Each passes a factory to the private overload, which
 * builds the visuals first and calls the factory last, when the parts it needs exist. Callers pick
 * an overload by the type of their out variable.
 */
using Orvenda.Engine.Media;
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>A hint video in a white card over the dimmed camera.</summary>
public static class ARHintsLayout
{
    /// <summary>
    /// Sets the frame's height whatever the shape of the video, which is fitted inside it whole.
    /// </summary>
    private const float VideoHeight = 420;

    /// <summary>What a hint panel's component is given.</summary>
    public sealed record Parts(RawImagePhoto Photo, VideoPlayer Player, LayoutComponent Layout, ButtonElement Close);

    /// <summary>The free scene's panel with the venue's video.</summary>
    public static UiObject Build(out ARHints hints)
    {
        var root = Build("ARHintsTitle", parts => new ARHints
        {
            PhotoImage = parts.Photo,
            VideoPlayer = parts.Player,
            LayoutComponent = parts.Layout,
            CloseButton = parts.Close,
        });
        // The private overload knows the component only as a HintVideo, so it is fetched from the
        // root by its own type.
        hints = root.Get<ARHints>();
        return root;
    }

    /// <summary>The route scene's panel with the active stage's intro.</summary>
    public static UiObject Build(out ARPathHints hints)
    {
        var root = Build("StageHintsTitle", parts => new ARPathHints
        {
            PhotoImage = parts.Photo,
            VideoPlayer = parts.Player,
            LayoutComponent = parts.Layout,
            CloseButton = parts.Close,
        });
        hints = root.Get<ARPathHints>();
        return root;
    }

    private static UiObject Build(string title, Func<Parts, HintVideo> make)
    {
        // Starts clear and lies above the placeholder, which therefore shows through at first.
        var picture = new UiObject("Video").With(new RawImage { Fit = ImageFit.Contain, Radius = Radius.Picture, Color = Color.Clear }, out var image);
        var placeholder = Column(Space.S, Icon("smart_display", 40, Palette.Muted), Words("ARHintsNoVideo", Typo.Caption, Palette.Muted, align: TextAlign.Center))
            .Centred().Named("No video").Covering();
        var frame = Layers(placeholder, picture).Named("Frame").Height(VideoHeight)
            .With(new Image { Color = Palette.Soft, Radius = Radius.Picture });
        // Takes the placeholder as its background, so the placeholder has to be built before it.
        var photo = picture.Add(new RawImagePhoto { Photo = image, Background = placeholder });
        var card = Card(Space.L, Space.M,
                Row(Space.M,
                    Words(title, Typo.Title, maxLines: 2).FillWidth(),
                    IconButton(out var close, "close", Palette.Soft, Palette.Ink, isBack: true)),
                frame)
            .Aligned(Align.Stretch, Align.Center).Margins(Space.L);
        var player = new VideoPlayer { IsLooping = true };
        var root = Layers(card).Named("Hints")
            .With(new Image { Color = Palette.Scrim })
            .With(player)
            .With(new Canvas());
        // The component joins the same object as the player and the canvas, which is where the
        // callers then look for it.
        root.Add(make(new Parts(photo, player, card.Get<LayoutComponent>(), close)));
        return root;
    }
}
