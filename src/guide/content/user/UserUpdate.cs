/*
 * Holds the avatar as a number, unlike UserLoginData's string, and turns a null phone into an
 * empty string.
 */
namespace Orvenda.Guide;

/// <summary>The body that changes the profile.</summary>
public sealed class UserUpdate()
{
    public int avatar;
    public string phone = "";
    public int gender;

    public UserUpdate(int avatar, string? phone, int gender) : this() =>
        (this.avatar, this.phone, this.gender) = (avatar, phone ?? "", gender);
}
