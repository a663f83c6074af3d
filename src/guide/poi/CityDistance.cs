using Orvenda.Guide;

namespace POI;

/// <summary>A city with its distance from the visitor, in metres.</summary>
public sealed record CityDistance(City city, double distance);
