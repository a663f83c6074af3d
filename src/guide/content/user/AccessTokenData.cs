namespace Orvenda.Guide;

/// <summary>The answer to a login.</summary>
public sealed class AccessTokenData
{
    public string detail = "";
    public string access = "";
    public string refresh = "";
}
