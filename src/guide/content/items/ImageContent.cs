/*
 * Holds an image's name and address; ItemObject.ImageURL passes the address to NoEmptyString as
 * its second candidate.
 */
namespace Orvenda.Guide;

public sealed class ImageContent
{
    public string imageName = "";
    public string imageURL = "";
}
