/*
 * Holds a video and its dimensions, both 0 until set.
 */
namespace Orvenda.Guide;

public sealed class VideoContent
{
    public string video = "";
    public int width;
    public int height;
}
