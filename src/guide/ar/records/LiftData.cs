namespace Orvenda.Guide;

/// <summary>The world items that are one lift shaft on different floors.</summary>
public sealed partial class LiftData
{
    public List<int> ids = [];
}
