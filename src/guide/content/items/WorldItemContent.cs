namespace Orvenda.Guide;

/// <summary>What a world item shows; its kind decides which block counts.</summary>
public sealed class WorldItemContent
{
    public ImageContent image = new();
    public ModelContent model = new();
    public VideoContent video = new();
    public HallContent hall = new();
    public int activationRange = 1;
}
