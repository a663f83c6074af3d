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

public sealed class ImageContent
{
    public string imageName = "";
    public string imageURL = "";
}

public sealed class ModelContent
{
    public string modelIos = "";
    public string modelAndroid = "";
    public float scale;
    public Vector3 shift;

    public string PlatformURL => modelAndroid;
}

public sealed class VideoContent
{
    public string video = "";
    public int width;
    public int height;
}

public sealed class HallContent
{
    public string image = "";
    public List<EventContent> events = [];
}
