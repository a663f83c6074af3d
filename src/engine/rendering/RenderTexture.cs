using SkiaSharp;

namespace Orvenda.Engine.Rendering;

/// <summary>A picture that a camera draws into. It lives on the graphics device until it is disposed or its camera goes.</summary>
public sealed class RenderTexture(int width, int height) : Texture
{
    public override int Width { get; } = width;

    public override int Height { get; } = height;

    public override SKImage? Image => null;

    public override void Dispose() { }
}
