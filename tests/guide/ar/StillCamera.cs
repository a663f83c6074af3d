using Orvenda.Engine.Rendering;
using Orvenda.Engine.Tracking;

namespace Orvenda.Guide.Tests.AR;

/// <summary>A camera that sees nothing in particular and reports its own motion, as a phone's does.</summary>
internal sealed class StillCamera : ICameraSource
{
    private const int Side = 64;

    private readonly Texture2D _picture = Texture2D.Paint(Side, Side, canvas => canvas.Clear(SkiaSharp.SKColors.Gray));

    /// <summary>Where the camera is, in its own frame, which has nothing to do with the venue's.</summary>
    public Pose Pose { get; set; } = Pose.Identity;

    public System.Threading.Tasks.Task<bool> CanOpenAsync() => System.Threading.Tasks.Task.FromResult(true);

    public void Start() { }

    public void Stop() { }

    public CameraFrame? NextFrame() => new(_picture, CameraIntrinsics.FromFieldOfView(Side, Side, 60), Pose);

    public GreyImage ReadPixels() => GreyImage.FromRgba(new byte[Side * Side * 4], Side, Side);
}
