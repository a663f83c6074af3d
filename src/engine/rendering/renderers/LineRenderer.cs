namespace Orvenda.Engine.Rendering;

/// <summary>Draws a ribbon through points. Its texture runs along it from left to right: draw arrows pointing right.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly Mesh _mesh = new();
    private Vector3[] _positions = [];
    private Bounds _bounds = Bounds.Empty;
    private Ribbon? _built;

    public LineRenderer() => Material = new Material { RenderQueue = Material.LineQueue };

    /// <summary>Whether the positions are in the world, or else in the frame of the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Whether the last point is joined to the first.</summary>
    public bool Loop { get; set; }

    public LineAlignment Alignment { get; set; }

    /// <summary>In units of the world.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>How far above its points the line is drawn, to keep it clear of the ground.</summary>
    public float Lift { get; set; }

    /// <summary>Multiplied with the material's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The length of one repeat of the texture. Unless set, the texture keeps its proportions.</summary>
    public float? TileLength { get; set; }

    /// <summary>How fast the texture moves towards the end, in units a second.</summary>
    public float ScrollSpeed { get; set; }

    /// <summary>The points that the line runs through, as they were last set.</summary>
    public IReadOnlyList<Vector3> Positions => _positions;

    public override Bounds Bounds => _bounds.Transform(PointsToWorld).Grown(Width + MathF.Abs(Lift));

    internal override Matrix4x4 Placement => Matrix4x4.CreateTranslation(0, Lift, 0);

    private Matrix4x4 PointsToWorld => UseWorldSpace ? Matrix4x4.Identity : Owner.LocalToWorld;

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        Vector3[] given = [.. positions];
        if (given.SequenceEqual(_positions))
            return;
        _positions = given;
        _bounds = Bounds.Of(_positions);
    }

    public void Clear() => SetPositions([]);

    internal override Mesh MeshFor(Camera camera)
    {
        Material?.SoftEdges = Vector2.UnitY;
        var tile = TileLength ?? (Material?.MainTexture is { } texture ? Width * texture.Width / texture.Height : 1);
        var scroll = (float)(Time.Elapsed * ScrollSpeed % tile);
        var viewer = Alignment == LineAlignment.Flat ? new Vector4(Vector3.UnitY, 0) : camera.Viewer;

        var ribbon = new Ribbon(_positions, PointsToWorld, Loop, Width, tile, scroll, Color, viewer);
        if (ribbon != _built)
            (_built = ribbon).Fill(_mesh);
        return _mesh;
    }
}
