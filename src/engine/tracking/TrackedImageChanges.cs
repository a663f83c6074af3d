namespace Orvenda.Engine.Tracking;

/// <summary>What happened to the tracked images since the previous frame. An image is in one list at most.</summary>
public sealed record TrackedImageChanges(
    IReadOnlyList<ARTrackedImage> Added, IReadOnlyList<ARTrackedImage> Updated, IReadOnlyList<ARTrackedImage> Removed);
