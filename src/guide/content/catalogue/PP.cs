namespace Orvenda.Guide;

/// <summary>The privacy policy in one language.</summary>
public sealed class PP
{
    public string? textPolicy;
}
