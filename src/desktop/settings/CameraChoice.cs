namespace Orvenda.Desktop;

/// <summary>Where the pictures of the AR scenes come from.</summary>
public abstract record CameraChoice
{
    /// <summary>A first-person view of the venue, built from its own data.</summary>
    public sealed record Walk : CameraChoice;

    public sealed record Webcam(int Number) : CameraChoice;

    public sealed record VideoFile(string Path) : CameraChoice;
}
