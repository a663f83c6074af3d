/*
 * Holds a model's addresses and placement; PlatformURL returns the Android address, and scale is 0
 * until set.
 */
namespace Orvenda.Guide;

public sealed class ModelContent
{
    public string modelIos = "";
    public string modelAndroid = "";
    public float scale;
    public Vector3 shift;

    public string PlatformURL => modelAndroid;
}
