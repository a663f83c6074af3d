using System.Globalization;

namespace Orvenda.Engine.UI;

/// <summary>One line of text with a caret and a selection. Positions count 16-bit units and never split a letter.</summary>
internal sealed class TextBuffer
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays while the caret moves.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void MoveTo(int position, bool select = false)
    {
        Caret = Math.Clamp(position, 0, Text.Length);
        if (!select)
            Anchor = Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>The position one letter or word before (-1) or after (1) the caret.</summary>
    public int Neighbour(int direction, bool byWord)
    {
        var stops = StringInfo.ParseCombiningCharacters(Text).Where(stop => !byWord || stop == 0 || (Text[stop - 1] == ' ' && Text[stop] != ' '));
        return direction < 0 ? stops.LastOrDefault(stop => stop < Caret, 0) : stops.FirstOrDefault(stop => stop > Caret, Text.Length);
    }

    /// <summary>Puts a text in place of the selection, as much of it as fits within <paramref name="limit"/>.</summary>
    public void Replace(string text, int limit = int.MaxValue)
    {
        var rest = Text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        var room = Math.Max(limit - rest.Length, 0);
        if (text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(stop => stop <= room)];

        Text = rest.Insert(SelectionStart, text);
        MoveTo(SelectionStart + text.Length);
    }
}
