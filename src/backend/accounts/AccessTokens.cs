using System.Globalization;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Orvenda.Backend;

/// <summary>Issues and checks the signed, expiring tokens that stand for a login.</summary>
internal sealed class AccessTokens(byte[] signingKey, TimeProvider time)
{
    private const string Issuer = "orvenda";

    // The app never refreshes a token, so this is how long a login lasts.
    private static readonly TimeSpan s_lifetime = TimeSpan.FromDays(30);

    private readonly SymmetricSecurityKey _key = new(signingKey);
    private readonly JsonWebTokenHandler _handler = new() { SetDefaultTimesOnTokenCreation = false };

    public string Issue(User user) => _handler.CreateToken(new SecurityTokenDescriptor
    {
        Issuer = Issuer,
        Audience = Issuer,
        Claims = new Dictionary<string, object> { ["sub"] = $"{user.Id}", ["name"] = user.Name },
        Expires = time.GetUtcNow().UtcDateTime + s_lifetime,
        SigningCredentials = new SigningCredentials(_key, SecurityAlgorithms.HmacSha256),
    });

    /// <summary>The user that a token was issued to; null if it is forged, expired or has outlived the account.</summary>
    public async Task<User?> CheckAsync(string token, UserStore users)
    {
        var result = await _handler.ValidateTokenAsync(token, new TokenValidationParameters
        {
            ValidIssuer = Issuer,
            ValidAudience = Issuer,
            IssuerSigningKey = _key,
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            LifetimeValidator = (_, expires, _, _) => expires > time.GetUtcNow().UtcDateTime,
        });
        if (!result.IsValid || result.SecurityToken is not JsonWebToken valid)
            return null;

        // A token signed with the key but not made here, as after a mistake in another program, names nobody.
        if (!int.TryParse(valid.Subject, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || !valid.TryGetClaim("name", out var name))
        {
            return null;
        }

        // Ids start again when the accounts are deleted, and an old token must not open a newcomer's account.
        return users.Find(id) is { } user && user.Name == name.Value ? user : null;
    }
}
