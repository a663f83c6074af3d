namespace Orvenda.Engine.Rendering;

/// <summary>The same drawing as a window's, with no desktop: for tests and benchmarks.</summary>
public sealed class OffscreenDisplay : Display
{
    public OffscreenDisplay(int width = 402, int height = 874) : base("", offscreen: true) => Screen.Resize(width, height);

    // With no window to hand the frame to, nothing else would make the driver finish it.
    private protected override void Present(FrameBuffer frame) => Device.Finish();
}
