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
        // Noted here and not when painting, or an image scrolled out of view would ask for frames for ever.
        Repaint(ref _shown, Texture?.Image?.UniqueId);
    }

    public override void Paint(SKCanvas canvas, SKRect bounds)
    {
        if (Texture?.Image is not { } picture)
            return;
        using var shape = Radius.Around(bounds);
        TextureSprite.Paint(canvas, picture, shape, Color, Fit);
    }
}
