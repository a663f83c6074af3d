namespace POI;

/// <summary>
/// Finds a free place for each marker's name on a map: beside its own marker, clear of every marker, of the names
/// already placed and of whatever else must stay readable, and inside the map's frame. A name that finds no such
/// place is left out; its marker still shows.
/// </summary>
public static class MapLabelPlacer
{
    /// <summary>The sides tried in turn: under the marker first, then after it, before it and above it.</summary>
    private enum Side { Below, After, Before, Above }

    private static readonly Side[] Order = [Side.Below, Side.After, Side.Before, Side.Above];

    /// <summary>Where each name goes, by the index of its request; null for a name that is left out.</summary>
    /// <param name="markers">The markers' rectangles, one per name, the more important ones first.</param>
    /// <param name="sizes">The names' sizes.</param>
    /// <param name="obstacles">Other things that no name may cover, such as the visitor's dot.</param>
    /// <param name="frame">The map's visible area; every rectangle is in the same units, with Y up.</param>
    /// <param name="rightToLeft">Whether "after" a marker is to its left.</param>
    /// <param name="gap">The room between a marker and its name.</param>
    public static Rect?[] Place(IReadOnlyList<Rect> markers, IReadOnlyList<Vector2> sizes, IReadOnlyList<Rect> obstacles,
        Rect frame, bool rightToLeft, float gap)
    {
        var placed = new Rect?[markers.Count];
        List<Rect> taken = [.. obstacles, .. markers];
        for (var index = 0; index < markers.Count; index++)
        {
            var marker = markers[index];
            if (!frame.Contains(marker.Center) || sizes[index] is not { X: > 0, Y: > 0 } size)
                continue;
            foreach (var side in Order)
            {
                var spot = Inside(Beside(marker, size, side, rightToLeft, gap), frame);
                if (spot is { } free && !taken.Any(other => Overlap(other, free)))
                {
                    placed[index] = free;
                    taken.Add(free);
                    break;
                }
            }
        }
        return placed;
    }

    public static bool Overlap(Rect a, Rect b) =>
        a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    private static Rect Beside(Rect marker, Vector2 size, Side side, bool rightToLeft, float gap)
    {
        var centre = marker.Center;
        var (after, before) = (marker.Max.X + gap, marker.X - gap - size.X);
        if (rightToLeft)
            (after, before) = (before, after);
        return side switch
        {
            Side.Below => new Rect(centre.X - size.X / 2, marker.Y - gap - size.Y, size.X, size.Y),
            Side.Above => new Rect(centre.X - size.X / 2, marker.Max.Y + gap, size.X, size.Y),
            Side.After => new Rect(after, centre.Y - size.Y / 2, size.X, size.Y),
            _ => new Rect(before, centre.Y - size.Y / 2, size.X, size.Y),
        };
    }

    /// <summary>Moves a name inward so the frame does not cut it; null if it is wider or taller than the frame.</summary>
    private static Rect? Inside(Rect spot, Rect frame)
    {
        if (spot.Width > frame.Width || spot.Height > frame.Height)
            return null;
        var x = Math.Clamp(spot.X, frame.X, frame.Max.X - spot.Width);
        var y = Math.Clamp(spot.Y, frame.Y, frame.Max.Y - spot.Height);
        return spot with { X = x, Y = y };
    }
}
