/*
 * Holds a venue's slides and the description that PointOfInterest uses as both its short and long
 * text.
 */
namespace Orvenda.Guide;

public sealed class LocationPreview
{
    public List<SliderComponent> slides = [];
    public string description = "";
}
