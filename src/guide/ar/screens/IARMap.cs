namespace Orvenda.Guide;

/// <summary>The map of the AR scenes: the venue's plan indoors, the town outdoors.</summary>
public interface IARMap
{
    void EnableLocationMap();

    void EnableGPSMap();

    /// <summary>The outdoor map's zoom level.</summary>
    float Zoom { get; }

    /// <summary>Where a place lies in the camera's world, level with the camera; nothing before the first fix.</summary>
    Vector3? GeoToWorld(double latitude, double longitude);
}
