/*
 * Holds a hall's image and its events, an empty list until filled.
 */
namespace Orvenda.Guide;

public sealed class HallContent
{
    public string image = "";
    public List<EventContent> events = [];
}
