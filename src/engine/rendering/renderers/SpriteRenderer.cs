/*
 * Stretches one shared unit square to the picture's size through the placement matrix, so a new
 * texture, flip or pixel density needs no new mesh.
 */
namespace Orvenda.Engine.Rendering;

/// <summary>Draws a picture in its object's X-Y plane, centred, reading rightly when looked at along +Z.</summary>
public sealed class SpriteRenderer : Renderer
{
    private static readonly Mesh s_square = Mesh.Quad(1, 1);

    public SpriteRenderer() => Material = new Material { IsTransparent = true };

    public Texture? Sprite
    {
        get => Material?.MainTexture;
        set => Material?.MainTexture = value;
    }

    public float PixelsPerUnit { get; set; } = 100;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Bounds Bounds => Sprite is null ? Bounds.Empty : s_square.Bounds.Transform(Placement);

    internal override Matrix4x4 Placement => Matrix4x4.CreateScale(new Vector3(SignedSize, 1)) * Owner.LocalToWorld;

    /// <summary>
    /// At 100 pixels a unit, a 200 by 50 picture gives (2, 0.5), and FlipX makes that (-2, 0.5),
    /// which mirrors the square about its centre.
    /// </summary>
    private Vector2 SignedSize => Sprite is null
        ? default
        : new Vector2(FlipX ? -Sprite.Width : Sprite.Width, FlipY ? -Sprite.Height : Sprite.Height) / PixelsPerUnit;

    internal override Mesh MeshFor(Camera camera) => s_square;
}
