namespace Orvenda.Guide;

/// <summary>The world items of one venue in one language.</summary>
public sealed class DataBaseWorldItems
{
    public List<ItemObject> elements = [];
    public List<string> tags = [];
}
