namespace Orvenda.Collections.UI;

public static class GraphicExtensions
{
    extension(IGraphicComponent widget)
    {
        /// <summary>Stores a colour, or keeps the stored one, and paints it.</summary>
        public void SetColorForce(ColorComponent? newColor) => widget.Color = newColor ?? widget.Color;

        /// <summary>Eases the graphic to a colour. The stored colour stays.</summary>
        public Task SetColorLerp(ColorComponent target, float duration)
        {
            var from = widget.Graphic.Color;
            return Tween.LerpAnimation(duration, EasingType.Linear, t => widget.Paint(Color.Lerp(from, target, t)), widget.Lifetime);
        }

        internal void Paint(ColorComponent? color)
        {
            // Read before painting: the stored colour starts as whatever the graphic has.
            var stored = widget.Color;
            widget.Graphic.Color = color ?? stored;
        }
    }
}
