namespace Orvenda.Collections.UI;

/// <summary>A widget with a stored colour, which starts as that of its graphic.</summary>
public class GraphicComponent : RectComponent, IGraphicComponent
{
    private ColorComponent? _color;

    public Graphic Graphic => field ??= Owner.Get<Graphic>();

    /// <summary>The stored colour. Setting it also paints it.</summary>
    public ColorComponent Color
    {
        get => _color ??= Graphic.Color;
        set
        {
            _color = value;
            SetColor(value);
        }
    }

    /// <summary>Paints a colour, or the stored one, without storing it.</summary>
    public virtual void SetColor(ColorComponent? newColor = null) => this.Paint(newColor);
}

/// <summary>A <see cref="GraphicComponent"/> that is a scene singleton.</summary>
public abstract class GraphicComponent<T> : RectComponent<T>, IGraphicComponent where T : GraphicComponent<T>
{
    public Graphic Graphic => Owner.Get<Graphic>();

    public ColorComponent Color
    {
        get => field ??= Graphic.Color;
        set => SetColor(field = value);
    }

    public virtual void SetColor(ColorComponent? newColor = null) => this.Paint(newColor);
}
