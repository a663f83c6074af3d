using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>
/// A chevron at the edge of the camera view, pointing the way to turn while the path leaves the visitor's feet outside
/// the picture. A phone held upright sees the floor only a few metres ahead and not far to either side, so a path that
/// starts off to the side or behind would otherwise show nothing at all.
/// </summary>
public sealed class TurnHint : Component, IUpdatable
{
    /// <summary>How far along the path the point lies whose direction counts, in metres.</summary>
    private const float LookAhead = 3;

    /// <summary>How far in front of the camera the chevron floats, in metres.</summary>
    private const float Distance = 1;

    private const float Size = 0.12f;

    /// <summary>The part of the view's half width, from its middle, within which the way counts as seen.</summary>
    private const float SeenWithin = 0.8f;

    /// <summary>The chevron, which lies in its object's X-Y plane pointing along +X.</summary>
    public SceneObject? Arrow { get; set; }

    /// <summary>Which way the chevron points now: 1 to the right, -1 to the left, 0 while it is hidden.</summary>
    public int Side { get; private set; }

    public void OnUpdate()
    {
        var side = WhichWay();
        if (Arrow is not { } arrow)
            return;
        Side = side;
        if (arrow.IsActive != (side != 0))
            arrow.IsActive = side != 0;
        if (side == 0 || ARRig.Ref?.Origin.Camera is not { } camera)
            return;

        // The chevron is drawn in the arrow style of the path.
        if (arrow.Find<MeshRenderer>()?.Material is { } material && PathVisualizer.Ref?.LineRendererAR?.Material?.MainTexture is { } style)
            material.MainTexture = style;

        var halfWidth = camera.Aspect * Distance * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        // It stands a little above the middle, clear of the panels and the map at the foot of the screen, and nods outwards.
        var nudge = 0.015f * MathF.Sin((float)Time.Elapsed * MathF.Tau * 1.5f);
        var local = new Vector3(side * (halfWidth - Size * 0.8f + nudge), 0.04f, Distance);
        arrow.Position = camera.Owner.Pose.TransformPoint(local);
        arrow.Rotation = camera.Owner.Rotation * Rotations.Euler(0, 0, side > 0 ? 0 : 180);
    }

    /// <summary>The side to turn to, or 0 while there is no path or its next stretch is in the view.</summary>
    private static int WhichWay()
    {
        if (PathVisualizer.Ref is not { IsActive: true } || PathFinder.Ref?.Path.Corners is not { Count: > 1 } corners
            || ARRig.Ref?.Origin.Camera is not { } camera)
            return 0;
        var ahead = camera.Owner.Pose.Inverse().TransformPoint(PointAlong(corners, LookAhead));
        var seen = camera.Aspect * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2)) * SeenWithin;
        if (ahead.Z > 0 && MathF.Abs(ahead.X) < ahead.Z * seen)
            return 0;
        return ahead.X < 0 ? -1 : 1;
    }

    private static Vector3 PointAlong(IReadOnlyList<Vector3> corners, float distance)
    {
        for (var i = 1; i < corners.Count; i++)
        {
            var length = Vector3.Distance(corners[i - 1], corners[i]);
            if (distance <= length)
                return Vector3.Lerp(corners[i - 1], corners[i], distance / length);
            distance -= length;
        }
        return corners[^1];
    }

    /// <summary>The chevron itself, drawn over what stands near it in the camera view.</summary>
    public static SceneObject Chevron() =>
        new SceneObject("Turn hint")
            .With(new MeshRenderer(Mesh.Quad(Size, Size), new Material { RenderQueue = Material.CanvasQueue + 10 }))
            .Inactive();
}
