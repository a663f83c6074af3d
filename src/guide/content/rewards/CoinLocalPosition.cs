/*
 * Carries a coin's position as three plain floats, each 0 until set.
 */
namespace Orvenda.Guide;

public sealed class CoinLocalPosition
{
    public float x, y, z;
}
