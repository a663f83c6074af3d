using Orvenda.Engine.Rendering;

namespace Orvenda.Engine.Tracking;

/// <summary>One picture of a camera.</summary>
/// <param name="Motion">
/// Where the camera was when it took the picture, for a source that follows its own motion: its pose under the
/// <see cref="XROrigin"/>, in a frame of the source's own choosing whose Y is up, with the camera's axes as a scene camera
/// has them (X right, Y up, Z along the view). Nothing for a fixed, level camera, which stands at the origin.
/// </param>
public sealed record CameraFrame(Texture Picture, CameraIntrinsics Intrinsics, Pose? Motion = null);
