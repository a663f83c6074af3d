/*
 * Wraps the avatars on offer; the list starts empty, not null.
 */
namespace Orvenda.Guide;

public sealed class AvatarList
{
    public List<Avatar> avatars = [];
}
