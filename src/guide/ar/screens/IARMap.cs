namespace Orvenda.Guide;

/// <summary>The map of the AR scenes: the venue's plan indoors, the town outdoors.</summary>
public interface IARMap
{
    void EnableLocationMap();

    void EnableGPSMap();

    /// <summary>The outdoor map's zoom level.</summary>
    float Zoom { get; }

    /// <summary>Where a place lies on the outdoor map, in the world, at the height of its ground.</summary>
    Vector3 GeoToWorld(double latitude, double longitude);
}
