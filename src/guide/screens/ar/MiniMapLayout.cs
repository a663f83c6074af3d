using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The parts of an indoor mini-map over the camera: the plan, the zoom buttons shown when big, and the size button.</summary>
public static class MiniMapLayout
{
    public const float Width = 168;
    public const float SmallHeight = 124;
    public const float BigHeight = 360;

    /// <summary>Enlarged, the map is a full map across the screen between its margins, where its buttons take only its edge.</summary>
    public const float BigWidth = 402 - 2 * Space.L;

    public sealed record Parts(RawImagePhoto Picture, ButtonElement ZoomIn, ButtonElement ZoomOut, ButtonElement ZoomReset,
        ButtonElement Resize, ImageElement ResizeIcon, ViewComponent ButtonContainer);

    public static UiObject Build(out Parts parts, string name)
    {
        var picture = new UiObject("Plan").With(new RawImage { Fit = ImageFit.Cover, Radius = Radius.Picture - 4, Color = Color.Clear }, out var image);
        var photo = picture.Add(new RawImagePhoto { Photo = image });
        var zoom = Column(Space.XS,
                IconButton(out var zoomIn, "add", Palette.Card, Palette.Ink),
                IconButton(out var zoomOut, "remove", Palette.Card, Palette.Ink),
                IconButton(out var zoomReset, "my_location", Palette.Card, Palette.Ink))
            .Named("Zoom").Sized(Space.Touch, 3 * Space.Touch + 2 * Space.XS).With(new Canvas()).With(new ViewComponent(), out var container)
            .PinnedTo(new Vector2(1, 0.5f), new Vector2(-Space.S, 0));
        zoom.Pivot = new Vector2(1, 0.5f);
        var resize = OverlayButton(out var resizeButton, "open_in_full").PinnedTo(new Vector2(1, 1), new Vector2(-Space.XS, -Space.XS));
        resize.Pivot = new Vector2(1, 1);
        var icon = resize.Children.OfType<UiObject>().First().With(new ImageElement(), out var resizeIcon);
        _ = icon;
        parts = new Parts(photo, zoomIn, zoomOut, zoomReset, resizeButton, resizeIcon, container);
        var frame = Layers(picture.Covering(Space.XS)).Named(name).Sized(Width, SmallHeight)
            .With(new Image { Color = Palette.Overlay, Radius = Radius.Picture })
            .Holding(zoom, resize);
        return frame;
    }
}
