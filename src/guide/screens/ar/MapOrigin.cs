namespace Orvenda.Guide;

/// <summary>
/// Keeps the indoor map's frame over the visitor, so that the map's start view is centred on where they stand. It
/// hangs in the venue model's frame and moves before the map camera is placed in it.
/// </summary>
public sealed class MapOrigin : Component, ILateUpdatable
{
    public override int ExecutionOrder => -100;

    public void OnLateUpdate()
    {
        if (PathFinder.Ref?.UserObject is not { IsActive: true } user || Owner.Parent is not { } building)
            return;
        Owner.LocalPosition = building.InverseTransformPoint(user.Position);
    }
}
