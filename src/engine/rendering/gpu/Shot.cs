namespace Orvenda.Engine.Rendering;

/// <summary>What a camera sees at one moment, ready to be drawn or compared with what it saw before.</summary>
internal sealed class Shot
{
    private static readonly Mesh s_fullView = Mesh.Quad(2, 2);
    private static readonly Mesh s_haze = Haze();

    public Shot(Camera camera)
    {
        ViewProjection = camera.ViewProjection;
        ClearColor = camera.Sky?.Color.WithAlpha(1) ?? camera.ClearColor;

        if (camera.Background is { } picture)
            Behind = Backdrop(camera, s_fullView, Cover(picture, camera.Aspect), picture);
        if (Behind is { PictureVersion: 0 })
            Behind = null;
        if (Behind is null && camera is { Sky: not null, IsOrthographic: false })
            Behind = Backdrop(camera, s_haze, AroundViewer(camera) * ViewProjection, null);

        foreach (var renderer in InView(camera))
        {
            if (renderer.MeshFor(camera) is { } mesh && renderer.Material is { } material)
                Items.Add(new DrawItem(renderer, mesh, renderer.Placement, material.CurrentLook));
        }
    }

    public Matrix4x4 ViewProjection { get; }

    public Color? ClearColor { get; }

    /// <summary>The background or the sky's haze, placed straight into the picture.</summary>
    public DrawItem? Behind { get; }

    public List<DrawItem> Items { get; } = [];

    public bool LooksLike(Shot other) =>
        (ViewProjection, ClearColor, Behind) == (other.ViewProjection, other.ClearColor, other.Behind)
            && Items.SequenceEqual(other.Items);

    private static DrawItem Backdrop(Camera camera, Mesh mesh, Matrix4x4 placement, Texture? picture) =>
        new(camera, mesh, placement, new Material { MainTexture = picture, IsTransparent = picture is null }.CurrentLook);

    private static Matrix4x4 Cover(Texture picture, float aspect)
    {
        var wider = (float)picture.Width / picture.Height / aspect;
        return Matrix4x4.CreateScale(MathF.Max(wider, 1), MathF.Max(1 / wider, 1), 1) * Matrix4x4.CreateTranslation(0, 0, 0.5f);
    }

    private static Matrix4x4 AroundViewer(Camera camera) =>
        Matrix4x4.CreateScale(camera.FarClip / 2) * Matrix4x4.CreateTranslation(camera.Owner.Position);

    /// <summary>A white band around the horizon that thins out upwards and downwards.</summary>
    private static Mesh Haze()
    {
        var band = Mesh.Lathe([.. Enumerable.Range(-4, 9).Select(step => new Vector2(1, step / 5f))]);
        band.Colors = Array.ConvertAll(band.Uv, uv => Color.White.WithAlpha(0.7f * MathF.Pow(1 - MathF.Abs(2 * uv.Y - 1), 2)));
        return band;
    }

    /// <summary>By queue; then solid things nearest first, which spares hidden pixels, and blended ones nearest last.</summary>
    private List<Renderer> InView(Camera camera)
    {
        var frustum = new Frustum(ViewProjection);
        var (eye, forward) = (camera.Owner.Position, camera.Owner.Forward);
        List<(Renderer Renderer, (int Queue, float Distance, long Serial) Order)> seen = [];
        foreach (var renderer in Renderer.Running)
        {
            if (!camera.CullingMask.Contains(renderer.Owner.Layer) || renderer.Material is not { Color.A: > 0 } material)
                continue;
            var bounds = renderer.Bounds;
            if (!frustum.Touches(bounds))
                continue;

            // To the millimetre, so that rounding errors do not shuffle things that lie level on a map.
            var offset = bounds.Center - eye;
            var distance = MathF.Round(camera.IsOrthographic ? Vector3.Dot(offset, forward) : offset.Length(), 3);
            seen.Add((renderer, (material.RenderQueue, material.IsTransparent ? -distance : distance, renderer.Serial)));
        }
        return [.. seen.OrderBy(entry => entry.Order).Select(entry => entry.Renderer)];
    }
}
