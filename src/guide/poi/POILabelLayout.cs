using Orvenda.Guide;
using static Orvenda.Guide.Ui;

namespace POI;

/// <summary>
/// A point's label in the camera view: a white card with the point's mark in its category's colour, its name, and its
/// distance and category. It stands a little above its anchor, so that the way ahead stays clear.
/// </summary>
public static class POILabelLayout
{
    private const float Width = 240;
    private const float MarkSize = 44;

    /// <summary>At scale 1 and the label's standing distance, a unit is about a pixel of a phone's screen.</summary>
    private const float MetresPerUnit = 0.04f;

    /// <summary>How far above its anchor the label's foot is, in metres at scale 1.</summary>
    private const float Rise = 2;

    /// <summary>One template per view of a point; the venue's own points carry the venue's mark.</summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> Templates { get; } = new Dictionary<string, Func<SceneObject>>
    {
        ["Simple"] = () => Build("place"),
        ["SimpleImage"] = () => Build("photo_camera"),
        ["Location"] = () => Build("museum"),
    };

    public static SceneObject Build(string icon)
    {
        var mark = Badge(icon, MarkSize, Palette.Accent, Palette.White);
        var details = Column(Space.XS,
                Text(out var title, Typo.Heading, maxLines: 2),
                Row(Space.XS, Tag(out var distance), Tag(out var category)))
            .FillWidth();
        var card = Card(Space.M, 0, Row(Space.M, mark, details))
            .Named("Label").Width(Width)
            .With(new Button())
            .With(new ButtonElement { HasVisualFeedback = false }, out var button)
            .With(new CanvasGroup(), out var group)
            .With(new WorldCanvas { MetresPerUnit = MetresPerUnit, Pivot = new Vector2(0.5f, 0) });
        var content = new SceneObject("Content") { LocalPosition = new Vector3(0, Rise, 0) }.Holding(card);
        return new SceneObject("Point label").Holding(content)
            .With(new POIObjectAR
            {
                TitleText = title,
                DistanceTag = distance,
                CategoryTag = category,
                CanvasGroup = group,
                Button = button,
                Marker = mark.Get<Image>(),
                Content = content,
                Size = new Vector2(0.75f, 1),
                StaticSize = 0.5f,
                Alpha = new Vector2(0.85f, 1),
                Distance = new Vector2(20, 2000),
                StaticDistance = 30,
            });
    }
}
