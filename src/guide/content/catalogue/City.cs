namespace Orvenda.Guide;

/// <summary>A city that has venues.</summary>
public sealed class City
{
    public int id;
    public string name = "";
    public string country = "";
    public float range;
    public GPS gps = new();
}
