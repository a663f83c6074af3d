using Orvenda.Engine.Maps;

namespace POI;

/// <summary>
/// Keeps the names of a map's markers readable: each frame, after the markers have moved, it puts every name on a
/// free side of its own dot, inside the map's frame and clear of the other markers, the other names, the visitor's
/// dot and the attribution, and hides the names that fit nowhere. A marker that would cover the attribution is hidden.
/// </summary>
public sealed class MapLabels : Component, ILateUpdatable
{
    private readonly List<POIObjectMap> _markers = [];
    private readonly List<Rect> _dots = [];
    private readonly List<Vector2> _sizes = [];
    private readonly List<Rect> _obstacles = [];

    public required MapView Map { get; init; }

    /// <summary>The visitor's dot, which no name covers.</summary>
    public MapPin? User { get; init; }

    /// <summary>The room between a dot and its name.</summary>
    public float Gap { get; init; }

    /// <summary>How far names keep from the map's edge.</summary>
    public float Inset { get; init; }

    /// <summary>After the pins have taken their places for this frame.</summary>
    public override int ExecutionOrder => 102;

    public void OnLateUpdate()
    {
        if (!Map.Rect.IsShown)
            return;

        var size = Map.Rect.Size;
        var frame = new Rect(-size / 2 + new Vector2(Inset), Vector2.Max(size - new Vector2(2 * Inset), Vector2.Zero));
        _obstacles.Clear();
        var attribution = Map.AttributionArea;
        if (attribution is { } area)
            _obstacles.Add(area);
        if (User is { Owner.IsActiveInScene: true } user)
            _obstacles.Add(Around(user.Rect.AnchoredPosition, user.Rect.Size * user.Owner.LocalScale.AsVector2()));

        _markers.Clear();
        _dots.Clear();
        _sizes.Clear();
        foreach (var marker in Map.Owner.Children.Select(child => child.Find<POIObjectMap>()))
        {
            if (marker is not { IsInitialised: true, Name: not null } || !marker.Owner.IsActiveInScene)
                continue;
            var scale = marker.Owner.LocalScale.X;
            var dot = Around(marker.Pin.Rect.AnchoredPosition, new Vector2(marker.DotSize * scale));
            var covers = attribution is { } foot && MapLabelPlacer.Overlap(foot, dot);
            if (marker.Group is { } group)
                (group.Alpha, group.Interactable, group.BlocksInput) = (covers ? 0 : 1, !covers, !covers);
            if (covers)
            {
                marker.Name.IsActive = false;
                continue;
            }
            _markers.Add(marker);
            _dots.Add(dot);
            _sizes.Add(marker.Name.Measure(marker.Name.MaxSize.X) * scale);
        }

        // Venues before their sights, then a fixed order, so that names do not swap sides from one frame to the next.
        var order = Enumerable.Range(0, _markers.Count)
            .OrderByDescending(index => _markers[index].Bound?.Data.view == POICore.VenueView)
            .ThenBy(index => _markers[index].Bound?.Index ?? 0)
            .ToArray();
        var spots = MapLabelPlacer.Place([.. order.Select(index => _dots[index])], [.. order.Select(index => _sizes[index])],
            _obstacles, frame, UiSystem.RightToLeft, Gap);

        for (var rank = 0; rank < order.Length; rank++)
        {
            var marker = _markers[order[rank]];
            var name = marker.Name!;
            name.IsActive = spots[rank] is not null;
            if (spots[rank] is not { } spot)
                continue;
            var scale = marker.Owner.LocalScale.X;
            name.SizeDelta = spot.Size / scale;
            name.AnchoredPosition = (spot.Center - marker.Pin.Rect.AnchoredPosition) / scale;
        }
    }

    private static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, size);
}
