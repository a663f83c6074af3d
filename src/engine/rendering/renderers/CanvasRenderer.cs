using Orvenda.Engine.UI;
using SkiaSharp;

namespace Orvenda.Engine.Rendering;

/// <summary>Draws a world canvas as a picture on a quad, painted when it is in view and as finely as its distance asks.</summary>
internal sealed class CanvasRenderer : Renderer
{
    /// <summary>Units of room around the canvas, for shadows and for a rim that filters smoothly.</summary>
    private const float Margin = 12;

    /// <summary>How far a canvas that has not been laid out yet is taken to reach, in its units.</summary>
    private const float UnknownReach = 600;

    private const float LongestSide = 1536;

    /// <summary>The picture keeps one to two pixels for each on the screen, and is painted for the middle of that.</summary>
    private const float Headroom = 1.4f;

    private const int FramesBeforeShrinking = 10;

    private static readonly Mesh s_square = Mesh.Quad(1, 1);

    private readonly WorldCanvas _canvas;
    private readonly Picture _picture = new();
    private Matrix4x4 _placement;
    private float _scale;
    private long _scaleSuitedIn;

    public CanvasRenderer(WorldCanvas canvas)
    {
        _canvas = canvas;
        Material = new Material { MainTexture = _picture, RenderQueue = Material.CanvasQueue };
    }

    public bool IsStale { get; set; } = true;

    public bool IsMeasured { get; set; }

    /// <summary>What the picture covers, in the canvas's own space.</summary>
    public Rect Area
    {
        get
        {
            var (rect, margin) = (_canvas.Rect.Rect, new Vector2(IsMeasured ? Margin : UnknownReach));
            return new Rect(rect.Min - margin, rect.Size + 2 * margin);
        }
    }

    public override Bounds Bounds =>
        Bounds.Around(new Vector3(Area.Center, 0), new Vector3(Area.Size, 0)).Transform(Owner.LocalToWorld);

    internal override Matrix4x4 Placement => _placement;

    /// <summary>From the canvas's space into the world; mirrored when seen from behind, so that it still reads.</summary>
    public Matrix4x4 Facing(Camera camera) =>
        TowardsViewer(camera).Z > 0
            ? Matrix4x4.CreateScale(-1, 1, 1, new Vector3(_canvas.Rect.Rect.Center, 0)) * Owner.LocalToWorld
            : Owner.LocalToWorld;

    internal override Mesh MeshFor(Camera camera)
    {
        _canvas.LayOut();
        var area = Area;
        var wanted = PixelsPerUnit(camera, area);
        if (_scale <= wanted * Headroom * Headroom)
            _scaleSuitedIn = Time.Frame;
        if (_scale < wanted || Time.Frame - _scaleSuitedIn > FramesBeforeShrinking)
            (_scale, IsStale) = (wanted * Headroom, true);
        if (IsStale)
            Paint(area);

        Material!.IsSharp = MathF.Abs(Vector3.Normalize(TowardsViewer(camera)).Z) < 0.6f;
        _placement = Matrix4x4.CreateScale(area.Width, area.Height, 1)
            * Matrix4x4.CreateTranslation(new Vector3(area.Center, 0)) * Facing(camera);
        return s_square;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _picture.Dispose();
        IsStale = true;
    }

    private Vector3 TowardsViewer(Camera camera) => Vector4.Transform(camera.Viewer, Owner.WorldToLocal).AsVector3();

    private float PixelsPerUnit(Camera camera, Rect area)
    {
        var distance = MathF.Max(camera.WorldToViewportPoint(Bounds.Center).Z, camera.NearClip);
        var pixels = Owner.LocalToWorld.Y.Length() * camera.PixelSize.Y / camera.ViewSizeAt(distance).Y;
        return MathF.Min(pixels, LongestSide / Headroom / MathF.Max(area.Width, area.Height));
    }

    private void Paint(Rect area)
    {
        IsStale = false;
        var (width, height) = ((int)(area.Width * _scale) + 1, (int)(area.Height * _scale) + 1);
        _picture.Show(Texture2D.Paint(width, height, surface =>
        {
            // Rounded up to whole pixels, the picture is a little finer than the scale says.
            surface.Scale(width / (area.Width * _scale), height / (area.Height * _scale));
            surface.Translate(Margin * _scale, Margin * _scale);
            Log.Guard(surface, target => _canvas.Paint(target, _scale));
        }));
    }

    /// <summary>One texture for all the paintings, so that the graphics device keeps one copy and no smaller ones.</summary>
    private sealed class Picture : Texture
    {
        private Texture2D? _painting;

        public override int Width => _painting?.Width ?? 0;

        public override int Height => _painting?.Height ?? 0;

        public override SKImage? Image => _painting?.Image;

        public void Show(Texture2D? painting)
        {
            _painting?.Dispose();
            _painting = painting;
        }

        public override void Dispose() => Show(null);
    }
}
