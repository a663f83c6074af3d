/*
 * Follows accounts from sign-up to profile and tries tokens that must not open one. SignUpAsync
 * leaves the new account's token in the visitor, which sends it with later requests. A token has
 * three parts joined by dots (header, claims and signature), and the tests swap these parts or
 * sign their own with the key from disk. Time passes only when the test advances the clock.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Orvenda.Backend.Tests;

public class AccountTests : BackendTest
{
    private const string Profile = "GET /auth/users/me/";
    private const string LogIn = "POST /auth/jwt/create/";

    [Fact]
    public async Task A_visitor_signs_up_logs_in_and_chooses_an_avatar()
    {
        // The name would break SQL put together from text. It holds no double quote or backslash,
        // so it can stand unescaped in the JSON expected below.
        const string name = "Ада'); DROP TABLE users; --";
        await Visitor.SignUpAsync(name);
        // Replaces the token from the sign-up, so the profile is read with the one that logging in
        // gave.
        Visitor.Token = (string?)(await Visitor.CallAsync(LogIn, Visitor.Login(name)))["access"];
        AssertHas($$"""{"username": "{{name}}", "avatar": "", "gender": -1}""", await Visitor.CallAsync(Profile));

        // The avatar is sent as a number and comes back as an address: 4 becomes the fox picture,
        // with the space in its file name written as %20.
        var updated = await Visitor.ReadAsync("PUT /auth/users/me/", """{"avatar": 4, "phone": "0", "gender": 1}""");

        Assert.Equal(updated, await Visitor.ReadAsync(Profile));
        AssertHas($$"""{"avatar": "{{Identity.Address}}/media/pictures/fox%20face.png", "phone": "0"}""", JsonNode.Parse(updated));
        Assert.DoesNotContain("password", updated, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task A_name_is_taken_in_any_case_and_opens_only_with_its_password()
    {
        await Visitor.SignUpAsync("Ада");
        // Differs in case and by a space at the end. The letters are Cyrillic, so folding ASCII
        // alone, as SQLite's NOCASE does, would miss the match.
        await Visitor.ExpectRefusalAsync(409, "POST /auth/users/", Visitor.Login("АДА ", "Another123"));
        await Visitor.ExpectRefusalAsync(401, LogIn, Visitor.Login("Ада", "Another123"));
        // An unknown name gets the same status as a wrong password.
        await Visitor.ExpectRefusalAsync(401, LogIn, Visitor.Login("Nobody"));
    }

    [Fact]
    public async Task A_token_expires_and_cannot_be_altered()
    {
        using var other = new Visitor(Identity);
        await other.SignUpAsync("bob");
        await Visitor.SignUpAsync("ada");
        var (own, theirs) = (Visitor.Token!.Split('.'), other.Token!.Split('.'));
        var unsigned = Base64Url.EncodeToString("""{"alg":"none"}"""u8);

        // In turn: another's claims under one's own signature, a header that asks for no
        // signature, three parts that are not JSON, and text without any dots.
        foreach (var forged in new[] { $"{own[0]}.{theirs[1]}.{own[2]}", $"{unsigned}.{theirs[1]}.", "a.b.c", "two words" })
        {
            Visitor.Token = forged;
            await Visitor.ExpectRefusalAsync(401, Profile);
        }

        // A token is good after 29 days and refused after 31, so its lifetime ends between the
        // two.
        Clock.Advance(TimeSpan.FromDays(29));
        await other.ReadAsync(Profile);
        Clock.Advance(TimeSpan.FromDays(2));
        await other.ExpectRefusalAsync(401, Profile);
        // Guests may read this list, yet an expired token is refused and not treated as a guest.
        await other.ExpectRefusalAsync(401, "GET /api/coins/");
    }

    /// <summary>Tokens signed with the backend's own key, as a slip elsewhere could make them, that name no account.</summary>
    [Theory]
    [InlineData("""{"sub": "first", "name": "ada"}""")]
    [InlineData("""{"sub": "99999999999999999999", "name": "ada"}""")]
    [InlineData("""{"sub": "-1", "name": "ada"}""")]
    [InlineData("""{"sub": {"id": 1}, "name": "ada"}""")]
    [InlineData("""{"name": "ada"}""")]
    [InlineData("""{"sub": "1"}""")]
    [InlineData("""{"sub": "1", "name": 7}""")]
    public async Task A_signed_token_without_a_known_account_is_refused(string claims)
    {
        // Makes sure that an account named ada exists, so the refusal is due to the claims. The
        // last two cases have a plausible number but lack a usable name.
        await Visitor.SignUpAsync("ada");
        var payload = JsonNode.Parse(claims)!.AsObject();
        (payload["iss"], payload["aud"], payload["exp"]) = ("orvenda", "orvenda", Clock.GetUtcNow().AddDays(1).ToUnixTimeSeconds());
        // Issuer, audience and expiry are valid here and the signature below is genuine, which
        // leaves the account as the one thing to refuse.
        var signed = $"{Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8)}.{Base64Url.EncodeToString(
            Encoding.UTF8.GetBytes(payload.ToJsonString()))}";
        var key = Convert.FromHexString(File.ReadAllText(Folder["data/backend/signing.key"]).Trim());
        Visitor.Token = $"{signed}.{Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(signed)))}";

        await Visitor.ExpectRefusalAsync(401, Profile);
    }

    [Fact]
    public async Task A_token_does_not_outlive_its_account()
    {
        await Visitor.SignUpAsync("ada");
        await StopAsync();
        // The signing key stays, so ada's token still has a good signature. Bob then opens a fresh
        // database and can get the number that ada had; the name in the token is what tells them
        // apart.
        File.Delete(Folder["data/backend/users.db"]);
        await StartAsync(Options);
        using var newcomer = new Visitor(Identity);
        await newcomer.SignUpAsync("bob");

        await Visitor.ExpectRefusalAsync(401, Profile);
    }

    [Fact]
    public async Task Secrets_are_for_the_owner_only_and_passwords_are_not_stored()
    {
        await Visitor.SignUpAsync("ada");
        await StopAsync();

        Assert.All(Directory.GetFiles(Folder["data/backend"]), file =>
        {
            // Latin1 turns each byte into one character, so binary files such as the database can
            // be searched as text too.
            Assert.DoesNotContain(Visitor.Password, File.ReadAllText(file, Encoding.Latin1));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, new FileInfo(file).UnixFileMode);
        });
    }
}
