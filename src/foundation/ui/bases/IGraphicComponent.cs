namespace Orvenda.Collections.UI;

/// <summary>A widget that paints its object's graphic. <see cref="GraphicExtensions"/> adds forcing and easing a colour.</summary>
public interface IGraphicComponent : IRectComponent
{
    Graphic Graphic { get; }

    ColorComponent Color { get; set; }
}
