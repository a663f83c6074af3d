using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>The world-item templates: a sign that stands in the room, the beacon zone and the dot on the indoor map.</summary>
public static class WorldItemTemplates
{
    /// <summary>The layer of what the indoor map's camera draws.</summary>
    public const int MapLayer = 12;

    /// <summary>Canvas units per metre: a card 400 units wide is a metre wide.</summary>
    private const float MetresPerUnit = 1 / 400f;

    /// <summary>The item types that have a template, the default first.</summary>
    public static IEnumerable<string> Types => SignTemplates.Cards.Select(card => card.Type);

    /// <summary>Every template by its type, the default first, as the world-item manager takes them.</summary>
    public static List<(string Type, Func<SceneObject> Build)> All() =>
        [.. SignTemplates.Cards.Select(card => (card.Type, (Func<SceneObject>)(() => Build(card.Type))))];

    /// <summary>The name of the template that serves an item kind whose type names none.</summary>
    public static string ForKind(ItemObject.ContentType kind) => SignTemplates.ForKind(kind);

    /// <summary>A fresh item object of a type; an unknown type gets the default sign.</summary>
    public static SceneObject Build(string type)
    {
        var card = SignTemplates.Cards.FirstOrDefault(entry => entry.Type == type).Card ?? SignTemplates.Cards[0].Card;
        var view = new WorldItemAR();
        var canvas = card(view).With(new WorldCanvas { MetresPerUnit = MetresPerUnit, Pivot = new Vector2(0.5f, 0) });
        canvas.Add(view);

        var sign = new SceneObject("Sign").Holding(canvas);
        var zone = BeaconZone();
        var dot = MapDot(out var map);
        var root = new SceneObject(type).Holding(sign, zone, dot);
        root.Add(new WorldItemObject { DetachObject = sign, ZoneArea = zone, ARObjects = [view], MapObject = map });
        return root;
    }

    private static SceneObject BeaconZone()
    {
        var disc = Mesh.Lathe(new Vector2(0, 0.02f), new Vector2(2, 0.02f));
        var material = new Material { Color = Palette.Accent.WithAlpha(0.25f), IsTransparent = true };
        return new SceneObject("Zone").With(new MeshRenderer(disc, material)).Inactive();
    }

    private static SceneObject MapDot(out WorldItemMap map)
    {
        var dot = new UiObject("Dot") { WidthMode = Sizing.Fixed, HeightMode = Sizing.Fixed, SizeDelta = new Vector2(40) }
            .With(new Image { Color = Palette.Accent, Radius = 20, BorderWidth = 4, BorderColor = Color.White }, out var background)
            .With(new Button(), out var button)
            .With(new WorldCanvas { MetresPerUnit = 0.6f / 40 });
        map = new WorldItemMap { Background = background, Button = button };
        dot.Add(map);
        return new SceneObject("Map") { LocalPosition = new Vector3(0, 0.05f, 0), LocalRotation = Rotations.Euler(90, 0, 0) }
            .Holding(dot).OnLayer(MapLayer);
    }
}
