using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>Applies the centre and zoom that the indoor map widgets ask for to the top-down camera, after every frame's updates.</summary>
public sealed class LocationMapHandler : ReferenceBehaviour<LocationMapHandler>, ILateUpdatable
{
    public required Camera LocationCamera { get; init; }

    /// <summary>Half the height of the area seen, in metres.</summary>
    public float Zoom { get; set; } = IndoorMapMotion.DefaultZoom;

    /// <summary>The camera's place over the venue model.</summary>
    public Vector3 Location { get; set; } = IndoorMapMotion.Home;

    public void OnLateUpdate()
    {
        LocationCamera.OrthographicSize = Zoom;
        LocationCamera.Owner.LocalPosition = Location;
    }
}
