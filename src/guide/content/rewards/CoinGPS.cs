/*
 * Carries a coin's coordinates in double precision, each 0 until set.
 */
namespace Orvenda.Guide;

public sealed class CoinGPS
{
    public double latitude, longitude, altitude;
}
