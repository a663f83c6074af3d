namespace POI;

/// <summary>
/// Where a point's label stands in the camera view, how big and how clear: far points come up to a fixed distance
/// in front of the camera, one step further per point before them, and rise by their category.
/// </summary>
public readonly record struct POILabel(bool Shown, Vector3 Position, float Scale, float Alpha)
{
    /// <summary>The place, size and clarity of a label.</summary>
    /// <param name="distance">The point's distance from the visitor, in metres.</param>
    /// <param name="label">The label's limits, sizes and clarities.</param>
    public static POILabel For(POIObjectAR label, double distance, Vector3 camera, Vector3 forward, Vector3 anchor, int type, int index)
    {
        var (near, far) = (label.Distance.X, label.Distance.Y);
        var toAnchor = anchor - camera;
        var angle = forward.LengthSquared() == 0 || toAnchor.LengthSquared() == 0
            ? 0
            : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(toAnchor)), -1, 1)));
        var shown = distance <= far && angle < label.MaxViewAngle;
        var t = far == near ? 0 : Math.Clamp(((float)Math.Clamp(distance, near, far) - near) / (far - near), 0, 1);

        var isFar = distance > near;
        var position = isFar && distance > label.StaticDistance && toAnchor.LengthSquared() > 0
            ? camera + Vector3.Normalize(toAnchor) * (label.StaticDistance + (1 - t) * index)
            : anchor;
        position += Vector3.UnitY * (type * 0.5f);
        // Nearer than its standing distance a label shrinks with the distance, so that it keeps its size in the view
        // instead of filling it when the visitor stands at the point.
        var nearness = label.StaticDistance > 0 ? Math.Clamp((float)distance / label.StaticDistance, 0, 1) : 1;
        var scale = isFar ? label.Size.Y + t * (label.Size.X - label.Size.Y) : label.StaticSize * nearness;
        var clarity = isFar ? label.Alpha.Y + t * (label.Alpha.X - label.Alpha.Y) : label.StaticAlpha;
        return new POILabel(shown, position, scale, clarity);
    }
}
