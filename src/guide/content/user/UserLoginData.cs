namespace Orvenda.Guide;

/// <summary>The user's profile, or the name and password of a login under way.</summary>
public sealed class UserLoginData()
{
    public int id;
    public string username = "";
    public string password = "";
    public string avatar = "";
    public string phone = "";
    public int gender = -1;

    public UserLoginData(string? username, string? password) : this() =>
        (this.username, this.password) = (username ?? "", password ?? "");
}
