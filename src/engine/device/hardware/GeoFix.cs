namespace Orvenda.Engine.Device;

/// <summary>Where the device is, in degrees and in metres above sea level.</summary>
public readonly record struct GeoFix(double Latitude, double Longitude, double Altitude = 0);
