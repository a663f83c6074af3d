/*
 * Holds a list of beacons in one record, empty until filled.
 */
namespace Orvenda.Guide;

public sealed class BLEDataList
{
    public List<BLEData> elements = [];
}
