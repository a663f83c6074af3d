/*
 * Names a kind of venue; the id is -1 until set.
 */
namespace Orvenda.Guide;

public sealed class LocationType
{
    public int id = -1;
    public string name = "";
}
