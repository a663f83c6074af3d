using Orvenda.Engine.Maps;
using POI;
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The home screen's map: the town with the visitor's dot and the points of interest, each a pin with its name.</summary>
public static class HomeMapLayout
{
    private const float PinSize = 28;
    private const float NameWidth = 120;

    public static UiObject Build(out MapView view)
    {
        var (map, mapView, user) = GPSMiniMapLayout.Map(Radius.Card);
        view = mapView;
        SpawnObject Pins(bool withPhoto) => new(map, () => Pin(withPhoto));
        return map.Named("Map")
            .With(new GPSMapHandler())
            .With(new HomeScreenMap { Map = mapView, User = user, Fallback = HomeScreen.CatalogueCentre })
            .With(new POICore
            {
                Templates = new Dictionary<string, SpawnObject>
                {
                    ["Simple"] = Pins(false),
                    ["SimpleImage"] = Pins(true),
                    ["Location"] = Pins(true),
                },
                JSON = BuiltInPoints.Read,
            });
    }

    /// <summary>A round coloured pin, with the point's name under it.</summary>
    internal static UiObject Pin(bool withPhoto)
    {
        var dot = Layers(Icon(withPhoto ? "museum" : "place", 16, Palette.White).Aligned(Align.Center, Align.Center))
            .Named("Dot").Sized(PinSize, PinSize)
            .With(new Image { Color = Palette.Accent, Radius = Radius.Round, BorderWidth = 2, BorderColor = Palette.White, Elevation = 2 })
            .With(new Button())
            .With(new ButtonElement { HasVisualFeedback = false }, out var button);
        var name = Text(out var title, Typo.Tag, Palette.Ink, maxLines: 1, align: TextAlign.Center).Width(NameWidth);
        var pin = Column(Space.XS, dot.Aligned(Align.Center), name).Named("Point").Sized(NameWidth, PinSize + 20)
            .With(new MapPin(), out var mapPin);
        return pin.With(new POIObjectMap { TitleText = title, Button = button, Pin = mapPin });
    }
}
