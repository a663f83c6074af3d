namespace Orvenda.Sample;

/// <summary>What the town holds, and where on the globe it lies.</summary>
internal static class Town
{
    private const double MetresPerDegree = 111_320;

    public static Partner Bakery { get; } = new(1, "bakery", Gold, Outlines.Star(5, 0.45f));

    public static Partner Ferry { get; } = new(2, "ferry", Teal, Outlines.Star(4, 0.35f));

    public static Venue[] Venues => [Museum.Venue, Museum.Wing, Park.Venue, Forum.Venue];

    /// <summary>The coordinates of a point given in metres east and north of the centre.</summary>
    public static (double Latitude, double Longitude) Locate(Vector2 metres) => (
        Math.Round(SampleTown.Latitude + metres.Y / MetresPerDegree, 7),
        Math.Round(SampleTown.Longitude + metres.X / MetresPerDegree / Math.Cos(double.DegreesToRadians(SampleTown.Latitude)), 7));
}
