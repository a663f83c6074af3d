/*
 * Stands for a clipboard as one text, read and replaced whole.
 */
namespace Orvenda.Engine.UI;

public interface IClipboard
{
    string Text { get; set; }
}
