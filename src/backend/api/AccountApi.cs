/*
 * Turns a name and password into a signed access token, and shows or changes the profile of
 * whoever holds one. Sign-up and login both read the body through Credentials and end in Admit, so
 * a new account is signed in at once. The profile endpoints take the account from call.User, which
 * refuses a guest, and answer through Describe.
 */
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Identity;

namespace Orvenda.Backend;

/// <summary>Sign-up, login and the profile.</summary>
internal sealed partial class AccountApi(ContentFolder content, UserStore users, AccessTokens tokens)
{
    private const int LongestText = 150;

    private readonly PasswordHasher<string> _hasher = new();

    /// <summary>The rule that the app's sign-up form applies.</summary>
    [GeneratedRegex(@"^(?=.*[a-z])(?=.*[A-Z])(?=.*\d)[a-zA-Z\d]{8,32}\z")]
    private static partial Regex PasswordRule { get; }

    public void Map(Router router)
    {
        router.Post("/auth/users/", SignUp, Router.Needs.Files);
        router.Post("/auth/jwt/create/", LogIn, Router.Needs.Files);
        router.Get("/auth/users/me/", call => Describe(call.User, call.Language), Router.Needs.Files);
        router.Put("/auth/users/me/", UpdateProfile, Router.Needs.Files);
    }

    private JsonObject SignUp(Call call)
    {
        var (name, password) = Credentials(call);
        // Credentials has trimmed the name, so one made of spaces has length 0 here.
        if (name.Length == 0 || name.Any(char.IsControl))
            throw Refusal.BadRequest("The name must not be blank or hold control characters.");
        if (!PasswordRule.IsMatch(password))
            throw Refusal.BadRequest("A password is 8 to 32 letters and digits, with a capital, a small letter and a digit.");
        // The insert itself decides whether the name is free, so two sign-ups at once cannot both
        // get it. "Anna" and "ANNA" count as the same name.
        return Admit(users.Add(name, _hasher.HashPassword(name, password))
            ?? throw new Refusal(StatusCodes.Status409Conflict, "This name is taken."));
    }

    private JsonObject LogIn(Call call)
    {
        var (name, password) = Credentials(call);
        // The name may be typed in another letter case than at sign-up: PasswordHasher does not
        // mix it into the hash. An unknown name and a wrong password get the same answer.
        return users.Find(name) is { } user
            && _hasher.VerifyHashedPassword(name, user.PasswordHash, password) != PasswordVerificationResult.Failed
                ? Admit(user)
                : throw Refusal.Unauthorized("The name or the password is wrong.");
    }

    private JsonObject UpdateProfile(Call call)
    {
        // This changes a copy. All three keys must be in the body, even those that stay the same.
        var user = call.User with
        {
            Avatar = call.Integer("avatar"),
            Phone = call.Text("phone", LongestText),
            Gender = call.Integer("gender"),
        };
        if (user.Avatar != 0 && AvatarOf(user) is null)
            throw Refusal.BadRequest($"There is no avatar {user.Avatar}.");
        // Described before it is stored, so that an unsupported language is refused with the
        // profile unchanged.
        var answer = Describe(user, call.Language);
        users.Update(user);
        return answer;
    }

    private static (string Name, string Password) Credentials(Call call) =>
        (call.Text("username", LongestText).Trim(), call.Text("password", LongestText));

    private JsonObject Admit(User user) => new() { ["access"] = tokens.Issue(user) };

    private JsonObject? AvatarOf(User user) => content.Avatars.Records().FirstOrDefault(avatar => avatar.Id == user.Avatar);

    private JsonObject Describe(User user, string language) => new()
    {
        ["id"] = user.Id,
        ["username"] = user.Name,
        ["avatar"] = AvatarOf(user).In(language).Text("image"),
        ["phone"] = user.Phone,
        ["gender"] = user.Gender,
    };
}
