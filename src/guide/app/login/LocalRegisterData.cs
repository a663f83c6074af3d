/*
 * Holds the typed username and both password entries, with null constructor arguments stored as
 * empty strings; it does not compare the passwords.
 */
namespace Orvenda.Guide;

/// <summary>The sign-up form as typed.</summary>
public sealed class LocalRegisterData()
{
    public string username = "";
    public string passwordOne = "";
    public string passwordTwo = "";

    public LocalRegisterData(string? username, string? passwordOne, string? passwordTwo) : this() =>
        (this.username, this.passwordOne, this.passwordTwo) = (username ?? "", passwordOne ?? "", passwordTwo ?? "");
}
