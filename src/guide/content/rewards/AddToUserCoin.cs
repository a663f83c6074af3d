namespace Orvenda.Guide;

/// <summary>The body that reports collected coins.</summary>
public sealed class AddToUserCoin
{
    public List<int>? coinIds;
}
