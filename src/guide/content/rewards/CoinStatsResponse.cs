/*
 * Holds the coin counts, one CoinStat per entry, empty until filled.
 */
namespace Orvenda.Guide;

public sealed class CoinStatsResponse
{
    public List<CoinStat> Stats = [];
}
