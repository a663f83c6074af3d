using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Engine.UI;

/// <summary>Shows a texture as it is at the moment of drawing, such as a video or a camera's view.</summary>
public sealed class RawImage : Graphic, IUpdatable
{
    private uint? _shown;

    public Texture? Texture { get; set => Repaint(ref field, value); }

    public ImageFit Fit { get; set => Repaint(ref field, value); }

    public Corners Radius { get; set => Repaint(ref field, value); }

    public void OnUpdate()
    {
        if (Texture?.Image?.UniqueId != _shown)
            Rect.Repaint();
    }

    public override void Paint(SKCanvas canvas, SKRect bounds)
    {
        var picture = Texture?.Image;
        _shown = picture?.UniqueId;
        if (picture is null)
            return;
        using var shape = Radius.Around(bounds);
        TextureSprite.Paint(canvas, picture, shape, Color, Fit);
    }
}
