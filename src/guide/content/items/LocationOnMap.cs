namespace Orvenda.Guide;

/// <summary>Where something stands in the venue's model, and where a path to it ends.</summary>
public sealed class LocationOnMap
{
    public Vector3 localPosition;
    public Vector3 localRotation;
    public Vector3 navigationTargetLocalPosition;
}
