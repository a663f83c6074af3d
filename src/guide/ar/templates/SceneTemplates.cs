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

    /// <summary>The arrow styles the path can be drawn with, in the order of the profile's choice.</summary>
    public static List<Texture> ArrowStyles() =>
    [
        Arrow((canvas, paint) => canvas.DrawPath(SKPath.ParseSvgPathData("M8 12 L32 32 L8 52 L20 52 L44 32 L20 12 Z"), paint), Palette.Accent),
        Arrow((canvas, paint) => canvas.DrawCircle(32, 32, 12, paint), Palette.Done),
        Arrow((canvas, paint) => canvas.DrawPath(SKPath.ParseSvgPathData("M10 20 L40 20 L40 10 L58 32 L40 54 L40 44 L10 44 Z"), paint), Palette.Gold),
        Arrow((canvas, paint) =>
        {
            canvas.DrawPath(SKPath.ParseSvgPathData("M4 14 L22 32 L4 50 L12 50 L30 32 L12 14 Z"), paint);
            canvas.DrawPath(SKPath.ParseSvgPathData("M30 14 L48 32 L30 50 L38 50 L56 32 L38 14 Z"), paint);
        }, Palette.Warning),
    ];

    /// <summary>A guide made in code, for a venue that has no mascot of its own: a round figure that bobs as it walks.</summary>
    public static (SceneObject Model, Animator Animator) Mascot()
    {
        var bodyShape = Mesh.Lathe(new Vector2(0, 0), new Vector2(0.18f, 0.05f), new Vector2(0.22f, 0.3f), new Vector2(0.16f, 0.55f), new Vector2(0, 0.62f));
        var body = new SceneObject("Body").With(new MeshRenderer(bodyShape, new Material { Color = Palette.Accent, IsLit = true }));
        var eyes = new SceneObject("Eyes") { LocalPosition = new Vector3(0, 0.45f, 0.17f) }
            .With(new MeshRenderer(Mesh.Box(new Vector3(0.16f, 0.05f, 0.02f)), new Material { Color = Color.White }));
        body.Holding(eyes);
        var animator = new Animator(body)
            .WithState("Idle", 2, t => body.LocalPosition = new Vector3(0, 0.01f * MathF.Sin(t * MathF.Tau), 0))
            .WithState("Walk", 0.5f, t => body.LocalPosition = new Vector3(0, 0.04f * MathF.Abs(MathF.Sin(t * MathF.Tau)), 0));
        return (new SceneObject("Mascot").Holding(body).With(animator), animator);
    }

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
