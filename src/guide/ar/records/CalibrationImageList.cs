/*
 * Holds a list of markers, empty rather than null until filled.
 */
namespace Orvenda.Core;

public sealed class CalibrationImageList
{
    public List<CalibrationImage> elements = [];
}
