/*
 * Holds the typed username and password in mutable fields; null constructor arguments become empty
 * strings.
 */
namespace Orvenda.Guide;

/// <summary>The login form as typed.</summary>
public sealed class LocalLoginData()
{
    public string username = "";
    public string password = "";

    public LocalLoginData(string? username, string? password) : this() =>
        (this.username, this.password) = (username ?? "", password ?? "");
}
