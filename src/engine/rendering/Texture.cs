using SkiaSharp;

namespace Orvenda.Engine.Rendering;

/// <summary>A picture that materials and the user interface can show.</summary>
public abstract class Texture : IDisposable
{
    public string Name { get; set; } = "";

    public abstract int Width { get; }

    public abstract int Height { get; }

    /// <summary>The picture as it is now, for drawing in 2D; nothing when there is none yet or it was disposed.</summary>
    public abstract SKImage? Image { get; }

    public abstract void Dispose();
}
