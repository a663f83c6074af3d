namespace Orvenda.Guide;

/// <summary>The parts of a venue's own content whose download reports progress.</summary>
internal enum Part
{
    Floors,
    Routes,
    Markers,
    Items,
}
