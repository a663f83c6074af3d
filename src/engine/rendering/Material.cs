namespace Orvenda.Engine.Rendering;

/// <summary>How a surface looks: a colour times a texture, lit or not. Its parameters can also be set by name.</summary>
public sealed class Material
{
    /// <summary>The queue of solid surfaces, which hide what is behind them.</summary>
    public const int OpaqueQueue = 2000;

    /// <summary>The queue of blended surfaces, which are drawn from far to near.</summary>
    public const int TransparentQueue = 3000;

    /// <summary>Lines go over blended floors: their length says too little about their distance to sort them by it.</summary>
    public const int LineQueue = 3100;

    /// <summary>Canvases in the world go over lines.</summary>
    public const int CanvasQueue = 3200;

    private const int LastOpaqueQueue = 2500;

    private int? _renderQueue;

    /// <summary>The parameter "_Color", or "_Tint".</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The parameter "_Texture2D".</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>The parameter "_Start": the point of the world from which <see cref="Distance"/> is measured.</summary>
    public Vector3 Start { get; set; }

    /// <summary>The parameter "_Distance": a blended surface fades out this many metres from <see cref="Start"/>.</summary>
    public float Distance { get; set; } = float.MaxValue;

    /// <summary>Whether the surface is shaded by its normals, under a soft light from above.</summary>
    public bool IsLit { get; set; }

    public bool IsDoubleSided { get; set; } = true;

    /// <summary>Keeps the texture sharp at a slant. That is dear on large surfaces; it is meant for posters.</summary>
    public bool IsSharp { get; set; }

    /// <summary>Parts of the texture that are less opaque than this are cut away.</summary>
    public float AlphaCutoff { get; set; }

    /// <summary>Lower queues are drawn first. Unless set, it is the transparent one for a see-through colour.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? (Color.A < 1 ? TransparentQueue : OpaqueQueue);
        set => _renderQueue = value;
    }

    /// <summary>Whether the surface is blended over what is behind it, as those of the later queues are.</summary>
    public bool IsTransparent
    {
        get => RenderQueue > LastOpaqueQueue;
        set => RenderQueue = value ? TransparentQueue : OpaqueQueue;
    }

    /// <summary>Along which of the texture's axes the rim is faded over a pixel, to hide its steps.</summary>
    internal Vector2 SoftEdges { get; set; }

    internal Look CurrentLook =>
        new(Color, MainTexture, Start, Distance, AlphaCutoff, SoftEdges, IsLit, IsSharp, IsDoubleSided, IsTransparent);

    public Material Clone() => (Material)MemberwiseClone();

    public void SetColor(string name, Color value) => Color = Checked(name, value, "_Color", "_Tint");

    public void SetTexture(string name, Texture? value) => MainTexture = Checked(name, value, "_Texture2D");

    private static T Checked<T>(string name, T value, params ReadOnlySpan<string> known) =>
        known.Contains(name) ? value : throw new ArgumentException($"Materials have no such parameter: {name}.", nameof(name));

    /// <summary>A material's settings at one moment.</summary>
    internal readonly record struct Look(
        Color Color, Texture? Texture, Vector3 Start, float Distance, float AlphaCutoff, Vector2 SoftEdges,
        bool IsLit, bool IsSharp, bool IsDoubleSided, bool IsTransparent);
}
