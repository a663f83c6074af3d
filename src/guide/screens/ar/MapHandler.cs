using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>Switches the AR scene's map between the venue's plan indoors and the town outdoors.</summary>
public sealed class MapHandler : ReferenceBehaviour<MapHandler>
{
    public required Camera LocationCamera { get; init; }

    /// <summary>The camera of the outdoor map; none until the outdoor map views exist.</summary>
    public Camera? GPSCamera { get; init; }

    public void EnableLocationMap()
    {
        GPSCamera?.Enabled = false;
        LocationCamera.Enabled = true;
    }

    public void EnableGPSMap()
    {
        GPSCamera?.Enabled = true;
        LocationCamera.Enabled = false;
    }
}
