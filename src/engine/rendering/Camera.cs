namespace Orvenda.Engine.Rendering;

/// <summary>Looks along its object's forward axis, and draws what it sees on the screen or into a texture.</summary>
public sealed partial class Camera : Component
{
    private static readonly List<Camera> s_running = [];

    /// <summary>The running camera that draws on the screen last, through which the world is tapped.</summary>
    public static Camera? Main => DrawingInto(null).LastOrDefault();

    /// <summary>From the lower to the upper edge of the picture, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of what an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000;

    /// <summary>The layers that are drawn.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Of the cameras that draw into the same picture, those of a lower depth go first.</summary>
    public int Depth { get; set; }

    /// <summary>What the picture starts as. Without a colour, the camera draws over the picture of the one before.</summary>
    public Color? ClearColor { get; set; } = Color.Black;

    /// <summary>A sky behind everything: the material's "_Tint" overhead and underfoot, paler towards the horizon.</summary>
    public Material? Sky { get; set; }

    /// <summary>A picture behind everything, in place of the sky, cropped to fill. It may change every frame.</summary>
    public Texture? Background { get; set; }

    /// <summary>Where the camera draws; the screen when there is none.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Draws into the target texture now, even when the camera is not enabled.</summary>
    public void Render() => (TargetTexture ?? throw new InvalidOperationException("The camera has no texture.")).Draw([this]);

    internal static List<Camera> DrawingInto(RenderTexture? target) =>
        [.. s_running.Where(camera => camera.TargetTexture == target).OrderBy(camera => camera.Depth)];

    protected override void OnEnable()
    {
        s_running.Add(this);
        Screen.NeedsRedraw = true;
    }

    protected override void OnDisable()
    {
        s_running.Remove(this);
        Screen.NeedsRedraw = true;
    }
}
