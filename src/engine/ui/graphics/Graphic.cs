using SkiaSharp;

namespace Orvenda.Engine.UI;

/// <summary>What a UI object draws, under its children. An object has at most one.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set => Repaint(ref field, value); } = Color.White;

    /// <summary>Whether the pointer stops at this graphic instead of reaching what lies behind.</summary>
    public virtual bool CatchesPointer => Color.A > 0;

    /// <summary>Draws into <paramref name="bounds"/>, which starts at the origin with Y pointing down.</summary>
    public abstract void Paint(SKCanvas canvas, SKRect bounds);

    protected override void OnEnable() => Rect.Repaint();

    protected override void OnDisable() => Rect.Repaint();
}
