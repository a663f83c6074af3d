namespace Orvenda.Guide;

/// <summary>One slide of a carousel.</summary>
public sealed class SliderComponent
{
    public int order = -1;
    public string imageUrl = "";
    public string title = "";
}
