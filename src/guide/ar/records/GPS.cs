namespace Orvenda.Core;

/// <summary>A place on Earth, in degrees and metres.</summary>
public sealed class GPS
{
    public float latitude;
    public float longitude;
    public float altitude;
}
