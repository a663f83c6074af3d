namespace Orvenda.Guide;

/// <summary>The venue of a beacon.</summary>
public sealed class BLELocation
{
    public int id = -1;
    public string name = "";
}
