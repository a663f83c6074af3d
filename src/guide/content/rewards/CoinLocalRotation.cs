/*
 * Carries a coin's rotation as three plain floats, each 0 until set.
 */
namespace Orvenda.Guide;

public sealed class CoinLocalRotation
{
    public float x, y, z;
}
