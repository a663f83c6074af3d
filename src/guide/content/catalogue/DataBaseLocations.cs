namespace Orvenda.Guide;

/// <summary>A whole catalogue in one record.</summary>
public sealed class DataBaseLocations
{
    public List<ItemLocation> ItemLocations = [];
    public List<SliderComponent> MainSlides = [];
}
