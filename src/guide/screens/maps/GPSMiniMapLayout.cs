using Orvenda.Engine.Maps;
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The parts of the outdoor maps: the map with the visitor's dot, the marker pins and the zoom buttons.</summary>
public static class GPSMiniMapLayout
{
    /// <summary>What a mini-map's component is given.</summary>
    public sealed record Parts(MapView Map, MapPin User, SpawnObject Pins, ButtonElement ZoomIn, ButtonElement ZoomOut,
        ButtonElement Reset, ButtonElement Resize, ViewComponent More, ImageElement SizeIcon);

    /// <summary>A mini-map card over the camera, with its size, zoom and reset buttons along its end.</summary>
    public static UiObject Build(string name, Func<Parts, GPSMiniMap> make)
    {
        var (map, view, user) = Map(Radius.Card);
        var more = Column(Space.S, OverlayButton(out var zoomIn, "add"), OverlayButton(out var zoomOut, "remove"))
            .Named("Zoom").With(new ViewComponent(), out var moreView);
        var resizeButton = OverlayButton(out var resize, "open_in_full");
        resizeButton.Children[0].With(new ImageElement(), out var sizeIcon);
        var buttons = Column(Space.S, resizeButton, OverlayButton(out var reset, "my_location"), more)
            .Named("Map buttons").Aligned(Align.End, Align.Start).Margins(Space.S);
        var widget = Layers(map, buttons).Named(name).Height(140);
        widget.Add(make(new Parts(view, user, Pins(map), zoomIn, zoomOut, reset, resize, moreView, sizeIcon)));
        return widget;
    }

    /// <summary>The map itself, with the visitor's dot on it.</summary>
    public static (UiObject Map, MapView View, MapPin User) Map(Corners radius)
    {
        var dot = new UiObject("User").Sized(20, 20)
            .With(new Image { Color = Palette.Accent, Radius = Radius.Round, BorderWidth = 3, BorderColor = Palette.White, Elevation = 2 })
            .With(new MapPin(), out var user)
            .Inactive();
        // The pins of a venue's markers often stand a few metres apart, which from afar is one spot: they fan out.
        var map = new UiObject("Map").With(new MapView { Radius = radius }, out var view).With(new PinSpread { Gap = Space.Touch }).Holding(dot);
        return (map, view, user);
    }

    /// <summary>Where the pins of the venue's markers go: a round white pin with a flag, which can be tapped.</summary>
    public static SpawnObject Pins(UiObject map) => new(map, () =>
        Layers(Badge("flag", 34, Palette.Card, Palette.Accent).Aligned(Align.Center, Align.Center))
            .Named("Pin").Sized(Space.Touch, Space.Touch)
            .With(new Image { Color = Palette.Card.WithAlpha(0) })
            .With(new Button())
            .With(new MapPin { KeepsApart = true }));
}
