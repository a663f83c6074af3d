namespace Orvenda.Guide;

/// <summary>The current content version of one venue. The list of these is the catalogue's table of contents.</summary>
public sealed class DataVersions
{
    public int id = -1;
    public string name = "";
    public string minVersion = "";
    public string version = "";
}
