namespace Orvenda.Engine.Maps;

/// <summary>A way along streets: its corners from start to end, and its length in metres.</summary>
public sealed record WalkingRoute(IReadOnlyList<GeoPoint> Points, double Distance);
