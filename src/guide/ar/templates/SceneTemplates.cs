using Orvenda.Engine.Media;
using Orvenda.Engine.Rendering;
using SkiaSharp;
using static Orvenda.Guide.SignParts;

namespace Orvenda.Guide;

/// <summary>The other things that the AR scene shows: coins, markers, the marker outline, the path's end and the mascot.</summary>
public static class SceneTemplates
{
    /// <summary>A coin: a round card with the partner's picture that turns slowly, and can be tapped.</summary>
    public static SceneObject Coin()
    {
        var face = new UiObject("Face") { WidthMode = Sizing.Fixed, HeightMode = Sizing.Fixed, SizeDelta = new Vector2(120) }
            .With(new Image { Color = Palette.Gold, Radius = 60, BorderWidth = 6, BorderColor = Color.White })
            .With(new BoxLayout { Padding = 14 })
            .Holding(new UiObject("Picture").With(new RawImage { Fit = ImageFit.Cover, Radius = 46 }, out var picture))
            .With(new Button(), out var button)
            .With(new WorldCanvas { MetresPerUnit = 0.35f / 120 });
        var ui = new SceneObject("UI").Holding(face).With(new Spin());
        return new SceneObject("Coin").Holding(ui)
            .With(new CoinObject { UI = ui, ImagePhotos = [picture], Buttons = [button] });
    }

    /// <summary>
    /// A marker as it hangs in the venue. Its poster is there in print, and the indicator lays its picture over it, so
    /// the object itself shows only the panel for a world item.
    /// </summary>
    public static SceneObject Marker()
    {
        var panel = Panel(out var title, out var description, out var open);
        var marker = new MarkerObject { Panel = panel, Title = title, Description = description, ItemButton = open };
        return new SceneObject("Marker").Holding(panel).With(marker);
    }

    /// <summary>
    /// A marker outdoors, in the camera view: a round pin with the marker's picture and its distance under it, which can
    /// be tapped for a walking route.
    /// </summary>
    public static SceneObject GPSMarker()
    {
        const float size = 120;
        var pin = new UiObject("Pin") { WidthMode = Sizing.Fixed, HeightMode = Sizing.Fixed, SizeDelta = new Vector2(size) }
            .With(new Image { Color = Color.White, Radius = size / 2, Elevation = 3 })
            .With(new BoxLayout { Padding = 8 })
            .Holding(new UiObject("Picture").With(new RawImage { Fit = ImageFit.Cover, Radius = size / 2 - 8 }, out var picture));
        var distance = new UiObject("Distance")
            .With(new Image { Color = Palette.Overlay, Radius = Radius.Round })
            .With(new BoxLayout { Padding = (12, 4) })
            .Holding(Text(out var distanceText, Typo.Label, 1, Color.White));
        var marker = new UiObject("Marker") { WidthMode = Sizing.Fixed, SizeDelta = new Vector2(size, 0) }
            .With(new LayoutComponent { IsVertical = true, Offset = Space.S, Across = Align.Center })
            .Holding(pin, distance)
            .With(new Button(), out var button)
            .With(new WorldCanvas { MetresPerUnit = 1 / size, Pivot = new Vector2(0.5f, 0) });
        var view = new SceneObject("View").Holding(marker);
        return new SceneObject("GPS Marker").Holding(view)
            .With(new MarkerObject { PhotoImage = picture, View = view, Button = button, DistanceText = distanceText, Width = 1 });
    }

    /// <summary>The outline and picture laid over the marker being tracked.</summary>
    public static SceneObject Indicator(out MarkerObjectIndicator indicator)
    {
        var outline = new LineRenderer { UseWorldSpace = false, Loop = true, Width = 0.01f, Color = Palette.Accent };
        var quad = new MeshRenderer(null, new Material { IsTransparent = true, Color = Color.White.WithAlpha(0.85f) });
        var player = new VideoPlayer { IsLooping = true, Volume = 0 };
        indicator = new MarkerObjectIndicator { LineRenderer = outline, MeshRenderer = quad, VideoPlayer = player };
        return new SceneObject("Indicator").With(outline).With(quad).With(player).With(indicator);
    }

    /// <summary>The pin at the end of the path.</summary>
    public static SceneObject EndMarker()
    {
        var stem = Mesh.Lathe(new Vector2(0, 0), new Vector2(0.03f, 0.1f), new Vector2(0.12f, 0.45f), new Vector2(0.12f, 0.55f), new Vector2(0, 0.62f));
        var ring = Mesh.Lathe(new Vector2(0.2f, 0.01f), new Vector2(0.28f, 0.01f));
        return new SceneObject("End")
            .With(new MeshRenderer(stem, new Material { Color = Palette.Accent, IsLit = true }))
            .Holding(new SceneObject("Ring").With(new MeshRenderer(ring, new Material { Color = Palette.Accent.WithAlpha(0.5f), IsTransparent = true })))
            .Inactive();
    }

    /// <summary>
    /// The arrow styles the path can be drawn with, in the order of the profile's choice. The first is the white chevron
    /// of the camera view, edged in ink so that it shows on a pale floor too.
    /// </summary>
    public static List<Texture> ArrowStyles() =>
    [
        Arrow((canvas, paint) =>
        {
            using var chevron = SKPath.ParseSvgPathData("M14 8 L40 32 L14 56 L26 56 L52 32 L26 8 Z");
            using var rim = new SKPaint { IsAntialias = true, Color = Palette.Ink.WithAlpha(0.45f), Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawPath(chevron, rim);
            canvas.DrawPath(chevron, paint);
        }, Palette.White),
        Arrow((canvas, paint) => canvas.DrawCircle(32, 32, 12, paint), Palette.Done),
        Arrow((canvas, paint) => canvas.DrawPath(SKPath.ParseSvgPathData("M10 20 L40 20 L40 10 L58 32 L40 54 L40 44 L10 44 Z"), paint), Palette.Gold),
        Arrow((canvas, paint) =>
        {
            canvas.DrawPath(SKPath.ParseSvgPathData("M4 14 L22 32 L4 50 L12 50 L30 32 L12 14 Z"), paint);
            canvas.DrawPath(SKPath.ParseSvgPathData("M30 14 L48 32 L30 50 L38 50 L56 32 L38 14 Z"), paint);
        }, Palette.Warning),
    ];

    /// <summary>
    /// A guide made in code, for a venue that has no mascot of its own: a round blue figure about a metre tall, with a
    /// white face, an antenna and two legs, standing on a soft shadow. It bobs as it waits and steps as it walks.
    /// </summary>
    public static (SceneObject Model, Animator Animator) Mascot()
    {
        var blue = new Material { Color = Palette.Accent, IsLit = true };
        var deep = new Material { Color = Color.FromRgb(0x3239B8), IsLit = true };
        var bodyShape = Mesh.Lathe(
            new Vector2(0, 0.2f), new Vector2(0.2f, 0.21f), new Vector2(0.27f, 0.3f), new Vector2(0.29f, 0.5f),
            new Vector2(0.27f, 0.72f), new Vector2(0.19f, 0.84f), new Vector2(0, 0.87f));
        var face = new SceneObject("Face") { LocalPosition = new Vector3(0, 0.6f, 0.245f) }
            .With(new MeshRenderer(Mesh.Box(new Vector3(0.36f, 0.17f, 0.06f)), new Material { Color = Color.White, IsLit = true }));
        foreach (var side in new[] { -1f, 1f })
        {
            face.Holding(new SceneObject("Eye") { LocalPosition = new Vector3(side * 0.075f, 0, 0.032f) }
                .With(new MeshRenderer(Mesh.Box(new Vector3(0.055f, 0.075f, 0.01f)), new Material { Color = Palette.Ink })));
        }
        var antenna = new SceneObject("Antenna") { LocalPosition = new Vector3(0, 0.86f, 0) }
            .With(new MeshRenderer(Mesh.Lathe(new Vector2(0.012f, 0), new Vector2(0.012f, 0.12f)), new Material { Color = Palette.Ink }))
            .Holding(new SceneObject("Light") { LocalPosition = new Vector3(0, 0.15f, 0) }
                .With(new MeshRenderer(Ball(0.045f), new Material { Color = Palette.Gold, IsLit = true })));
        var legs = new[] { -1f, 1f }.Select(side => new SceneObject("Leg") { LocalPosition = new Vector3(side * 0.1f, 0.22f, 0) }
            .Holding(new SceneObject("Shape") { LocalPosition = new Vector3(0, -0.11f, 0) }
                .With(new MeshRenderer(Mesh.Box(new Vector3(0.1f, 0.22f, 0.12f)), deep)))).ToArray();
        var body = new SceneObject("Body").With(new MeshRenderer(bodyShape, blue)).Holding(face, antenna).Holding(legs);
        var shadow = new SceneObject("Shadow") { LocalPosition = new Vector3(0, 0.01f, 0) }
            .With(new MeshRenderer(Mesh.Lathe(new Vector2(0, 0), new Vector2(0.36f, 0)), new Material { Color = Palette.Ink.WithAlpha(0.28f) }));

        var animator = new Animator(body)
            .WithState("Idle", 2, t =>
            {
                body.LocalPosition = new Vector3(0, 0.015f * MathF.Sin(t * MathF.Tau), 0);
                Array.ForEach(legs, leg => leg.LocalRotation = Quaternion.Identity);
            })
            .WithState("Walk", 0.6f, t =>
            {
                body.LocalPosition = new Vector3(0, 0.03f * MathF.Abs(MathF.Sin(t * MathF.Tau)), 0);
                for (var i = 0; i < legs.Length; i++)
                    legs[i].LocalRotation = Rotations.Euler((i == 0 ? 25 : -25) * MathF.Sin(t * MathF.Tau), 0, 0);
            });
        return (new SceneObject("Mascot").Holding(body, shadow).With(animator), animator);
    }

    /// <summary>A round ball of a radius, resting on nothing: its middle is its origin.</summary>
    private static Mesh Ball(float radius) => Mesh.Lathe([.. Enumerable.Range(0, 9).Select(i =>
    {
        var (sin, cos) = MathF.SinCos(MathF.PI * (i / 8f - 0.5f));
        return new Vector2(radius * cos, radius * sin);
    })]);

    private static SceneObject Panel(out Label title, out Label description, out Button open)
    {
        var card = Card(360, out _,
            Text(out title, Typo.Title, 2),
            Text(out description, Typo.Body, 6, Palette.Muted),
            new UiObject("Open") { HeightMode = Sizing.Fixed, SizeDelta = new Vector2(0, 48) }
                .With(new Image { Color = Palette.Accent, Radius = 24 })
                .With(new BoxLayout())
                .With(new Button(), out open)
                .Holding(Icon("arrow_forward", 24, Color.White)));
        card.Add(new WorldCanvas { MetresPerUnit = 1 / 800f });

        // The panel is put at the camera, so its content stands a reading distance in front of that point.
        var content = new SceneObject("Content") { LocalPosition = new Vector3(0, 0, 0.6f), LocalRotation = Rotations.Euler(0, 180, 0) }.Holding(card);
        return new SceneObject("Panel").Holding(content).Inactive();
    }

    private static Texture Arrow(Action<SKCanvas, SKPaint> draw, Color colour) => Texture2D.Paint(64, 64, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.Clear(SKColors.Transparent);
        draw(canvas, paint);
    });
}
