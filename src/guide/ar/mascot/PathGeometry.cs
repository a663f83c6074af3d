namespace Orvenda.Guide;

/// <summary>The sums along a path that the mascot walks by.</summary>
public static class PathGeometry
{
    /// <summary>
    /// Points every <paramref name="step"/> metres along each segment, both ends included, so a corner shared by two
    /// segments comes twice. A segment of no length gives its start once; a step of zero gives nothing.
    /// </summary>
    public static List<Vector3> InterpolatePath(IReadOnlyList<Vector3> corners, float step)
    {
        List<Vector3> points = [];
        if (step <= 0)
            return points;
        for (var i = 1; i < corners.Count; i++)
        {
            var (a, b) = (corners[i - 1], corners[i]);
            var n = (int)MathF.Ceiling(Vector3.Distance(a, b) / step);
            if (n == 0)
            {
                points.Add(a);
                continue;
            }
            for (var j = 0; j <= n; j++)
                points.Add(a + (b - a) * Math.Clamp(j / (float)n, 0, 1));
        }
        return points;
    }

    /// <summary>The first point at least <paramref name="aheadDistance"/> along the path from the point nearest the player.</summary>
    public static Vector3 GetPointAheadOfPlayer(IReadOnlyList<Vector3> path, Vector3 playerPos, float aheadDistance)
    {
        if (path.Count == 0)
            return playerPos;
        var nearest = 0;
        for (var i = 1; i < path.Count; i++)
        {
            if (Vector3.Distance(path[i], playerPos) < Vector3.Distance(path[nearest], playerPos))
                nearest = i;
        }
        var walked = 0f;
        for (var i = nearest + 1; i < path.Count; i++)
        {
            walked += Vector3.Distance(path[i - 1], path[i]);
            if (walked >= aheadDistance)
                return path[i];
        }
        return path[^1];
    }

    /// <summary>
    /// The part of a path seen from its start over the floor: every corner up to the first that a wall hides, and then
    /// <paramref name="pastCorner"/> metres on along the path from the last one in sight, so that the turn there shows
    /// and nothing far beyond the wall does. A corner rounded in small steps is followed round. It ends where the path is
    /// longer than <paramref name="reach"/>, whose rest is not drawn.
    /// </summary>
    public static List<Vector3> InSight(IReadOnlyList<Vector3> corners, Func<Vector3, Vector3, bool> canSee, float pastCorner, float reach)
    {
        List<Vector3> seen = [];
        if (corners.Count == 0)
            return seen;
        seen.Add(corners[0]);
        var (walked, left) = (0f, float.PositiveInfinity);
        for (var i = 1; i < corners.Count && walked <= reach && left > 0; i++)
        {
            var (last, next) = (corners[i - 1], corners[i]);
            var length = Vector3.Distance(last, next);
            if (float.IsPositiveInfinity(left) && !canSee(corners[0], next))
                left = pastCorner;
            if (length > left)
            {
                seen.Add(last + (next - last) * (left / length));
                break;
            }
            seen.Add(next);
            walked += length;
            if (!float.IsPositiveInfinity(left))
                left -= length;
        }
        return seen;
    }
}
