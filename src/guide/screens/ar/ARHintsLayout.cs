using Orvenda.Engine.Media;
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The hint video in a white card over the dimmed camera.</summary>
public static class ARHintsLayout
{
    private const float VideoHeight = 420;

    public static UiObject Build(out ARHints hints)
    {
        var picture = new UiObject("Video").With(new RawImage { Fit = ImageFit.Contain, Radius = Radius.Picture, Color = Color.Clear }, out var image);
        var placeholder = Column(Space.S, Icon("smart_display", 40, Palette.Muted), Words("ARHintsNoVideo", Typo.Caption, Palette.Muted, align: TextAlign.Center))
            .Centred().Named("No video").Covering();
        var frame = Layers(placeholder, picture).Named("Frame").Height(VideoHeight)
            .With(new Image { Color = Palette.Soft, Radius = Radius.Picture });
        var photo = picture.Add(new RawImagePhoto { Photo = image, Background = placeholder });
        var card = Card(Space.L, Space.M,
                Row(Space.M,
                    Words("ARHintsTitle", Typo.Title, maxLines: 2).FillWidth(),
                    IconButton(out var close, "close", Palette.Soft, Palette.Ink, isBack: true)),
                frame)
            .Aligned(Align.Stretch, Align.Center).Margins(Space.L);
        var player = new VideoPlayer { IsLooping = true };
        var root = Layers(card).Named("Hints")
            .With(new Image { Color = Palette.Scrim })
            .With(player)
            .With(new Canvas());
        hints = root.Add(new ARHints
        {
            PhotoImage = photo,
            VideoPlayer = player,
            LayoutComponent = card.Get<LayoutComponent>(),
            CloseButton = close,
        });
        return root;
    }
}
