namespace Orvenda.Engine.Rendering;

public enum LineAlignment
{
    /// <summary>Turned towards the camera.</summary>
    Facing,

    /// <summary>Lying flat, like a carpet.</summary>
    Flat,
}
