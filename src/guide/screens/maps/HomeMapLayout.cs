using Orvenda.Engine.Maps;
using POI;
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>
/// The home screen's map: the town with the visitor's dot and the points of interest, each a pin with its name. The
/// points themselves are kept by the home screen, which shows them in the camera view as well.
/// </summary>
public static class HomeMapLayout
{
    private const float PinSize = 28;
    private const float NameWidth = 140;

    /// <param name="pins">The pins' templates by the view of a point, for <see cref="POICore.Templates"/>.</param>
    public static UiObject Build(out MapView view, out IReadOnlyDictionary<string, SpawnObject> pins)
    {
        var (map, mapView, user) = GPSMiniMapLayout.Map(Radius.Card);
        view = mapView;
        SpawnObject Pins(bool withPhoto) => new(map, () => Pin(withPhoto));
        pins = new Dictionary<string, SpawnObject>
        {
            ["Simple"] = Pins(false),
            ["SimpleImage"] = Pins(true),
            ["Location"] = Pins(true),
        };
        return map.Named("Map")
            .With(new GPSMapHandler())
            .With(new HomeScreenMap { Map = mapView, User = user, Fallback = HomeScreen.CatalogueCentre })
            .With(new MapLabels { Map = mapView, User = user, Gap = Space.XS, Inset = Space.XS });
    }

    /// <summary>
    /// A round coloured pin with the point's name on a small card beside it; <see cref="MapLabels"/> finds the card a
    /// free side. The pin's tappable square is larger than the dot it shows.
    /// </summary>
    internal static UiObject Pin(bool withPhoto)
    {
        var dot = Layers(Icon(withPhoto ? "museum" : "place", 16, Palette.White).Aligned(Align.Center, Align.Center))
            .Named("Dot").Sized(PinSize, PinSize).Aligned(Align.Center, Align.Center)
            .With(new Image { Color = Palette.Accent, Radius = Radius.Round, BorderWidth = 2, BorderColor = Palette.White, Elevation = 2 });
        var name = Surface(Palette.Card.WithAlpha(0.94f), Radius.Small, (Space.S, Space.XS / 2), 0,
                Text(out var title, Typo.Tag, Palette.Ink, maxLines: 1, align: TextAlign.Center))
            .Named("Name").PinnedTo(new Vector2(0.5f));
        name.Get<Image>().Elevation = 1;
        name.MaxSize = new Vector2(NameWidth, float.PositiveInfinity);
        var pin = Layers(dot, name).Named("Point").Sized(Space.Touch, Space.Touch)
            .With(new Image { Color = Palette.Card.WithAlpha(0) })
            .With(new Button())
            .With(new ButtonElement { HasVisualFeedback = false }, out var button)
            .With(new CanvasGroup(), out var group)
            .With(new MapPin(), out var mapPin);
        return pin.With(new POIObjectMap
        {
            TitleText = title,
            Button = button,
            Pin = mapPin,
            Group = group,
            Name = name,
            DotImage = dot.Get<Image>(),
            DotSize = PinSize,
        });
    }
}
