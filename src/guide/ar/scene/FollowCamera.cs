namespace Orvenda.Guide;

/// <summary>Keeps its object where the AR camera is, as the visitor's stand-in on the floor plan.</summary>
internal sealed class FollowCamera : Component, IUpdatable
{
    public void OnUpdate()
    {
        if (ARRig.Ref?.Camera is { } camera)
            Owner.Position = camera.Position;
    }

    // Before the path finder reads it after the updates, and before the mascot walks.
    public override int ExecutionOrder => -2000;
}
