using Orvenda.Engine.Rendering;
using Orvenda.Engine.Tracking;

namespace Orvenda.Guide.Tests.AR;

/// <summary>
/// A phone in a room: a camera that photographs what stands on the room's layer, and reports its motion in a frame of its
/// own, which is the room's moved and turned by <see cref="PhoneFromRoom"/>.
/// </summary>
internal sealed class RoomCamera : ICameraSource, IDisposable
{
    public const int RoomLayer = 20;
    private const int Width = 480, Height = 640;
    private const float FieldOfView = 60;

    private readonly RenderTexture _picture = new(Width, Height);

    public RoomCamera(Pose phoneFromRoom)
    {
        PhoneFromRoom = phoneFromRoom;
        Lens = new SceneObject("Room camera") { OutlivesScene = true }
            .With(new Camera { FieldOfView = FieldOfView, CullingMask = LayerMask.Of(RoomLayer), TargetTexture = _picture, ClearColor = new Color(0.55f, 0.55f, 0.55f) })
            .Get<Camera>();
    }

    public Camera Lens { get; }

    public Pose PhoneFromRoom { get; }

    /// <summary>Where the camera stands in the room.</summary>
    public Pose InRoom { get; set; } = Pose.Identity;

    public System.Threading.Tasks.Task<bool> CanOpenAsync() => System.Threading.Tasks.Task.FromResult(true);

    public void Start() => FrameLoop.Current.Scenes.Add(Lens.Owner);

    public void Stop() { }

    public CameraFrame? NextFrame()
    {
        Lens.Owner.Pose = InRoom;
        return new CameraFrame(_picture, CameraIntrinsics.FromFieldOfView(Width, Height, FieldOfView), PhoneFromRoom * InRoom);
    }

    public GreyImage ReadPixels()
    {
        var pixels = new byte[Width * Height * 4];
        _picture.ReadPixels(pixels);
        return GreyImage.FromRgba(pixels, Width, Height);
    }

    public void Dispose() => _picture.Dispose();
}
