using Orvenda.Engine.Rendering;

namespace Orvenda.Engine.Tracking;

/// <summary>One picture of a camera.</summary>
/// <param name="Motion">
/// Where the camera was, in a level frame of the source's own choosing; nothing for a fixed, level camera.
/// </param>
public sealed record CameraFrame(Texture Picture, CameraIntrinsics Intrinsics, Pose? Motion = null);
