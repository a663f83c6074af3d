/*
 * Selects whether ExtractData returns three floats for each pixel or one.
 */
namespace Orvenda.Collections;

public enum ConversionType
{
    RGB,
    Grayscale,
}
