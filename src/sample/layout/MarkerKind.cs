namespace Orvenda.Sample;

/// <summary>What scanning a marker does; the values are those of its <c>itemType</c>.</summary>
internal enum MarkerKind
{
    None,
    Calibration,
    Alignment,
    Target,
    Viewpoint,
}
