/*
 * Lays out and draws one line of editable text with its selection and caret. Show rebuilds the
 * text block from a buffer and turns the buffer's 16-bit positions into the code points that the
 * block counts in. Paint then works out the scroll and the text's left edge, and PositionAt relies
 * on that edge to turn a pointer back into a buffer position, so it answers for the line as last
 * painted.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Orvenda.Engine.UI;

/// <summary>Draws the line of an <see cref="InputField"/>: its text, selection and caret, scrolled so that the caret shows.</summary>
public sealed class EditableText : Graphic
{
    private const float CaretWidth = 1.5f;

    private readonly TextBlock _block = Typesetting.NewBlock();
    private TextRange? _selection;
    private int _caret;
    private float _scroll;
    private float _left;

    public TextStyle Style { get; init; } = new(15);

    public Color CaretColor { get; init; } = Color.Black;

    public override bool CatchesPointer => false;

    internal bool ShowsCaret { get; set => Repaint(ref field, value); }

    internal bool RunsFromRight => _block.BaseDirection == TextDirection.RTL;

    public override void Paint(SKCanvas canvas, SKRect bounds)
    {
        var width = _block.Length == 0 ? 0 : _block.MeasuredWidth;
        var caret = _block.Length == 0 ? 0 : _block.GetCaretInfo(new CaretPosition(_caret)).CaretXCoord;
        var room = bounds.Width - CaretWidth;
        // The inner clamp scrolls just far enough to show the caret, and the outer one leaves no
        // gap after the text. With width 300, room 100, caret 250 and scroll 0, the scroll becomes
        // 150.
        _scroll = Math.Clamp(Math.Clamp(_scroll, caret - MathF.Max(room, 0), caret), 0, MathF.Max(width - room, 0));
        _left = UiSystem.RightToLeft && width < room ? room - width : -_scroll;

        var options = Typesetting.PaintOptions;
        (options.Selection, options.SelectionColor) = (_selection, CaretColor.WithAlpha(0.25f));
        canvas.Save();
        canvas.ClipRect(bounds);
        _block.Paint(canvas, new SKPoint(_left, (bounds.Height - _block.MeasuredHeight) / 2), options);
        if (ShowsCaret)
        {
            using var paint = new SKPaint { Color = CaretColor };
            canvas.DrawRect(_left + caret, bounds.MidY - Style.Size * 0.65f, CaretWidth, Style.Size * 1.3f, paint);
        }
        canvas.Restore();
    }

    internal void Show(TextBuffer buffer, string composition, bool masked, bool focused)
    {
        var style = Style.In(Color);
        style.ReplacementCharacter = masked ? '•' : '\0';

        _block.Clear();
        _block.BaseDirection = masked ? TextDirection.LTR : Typesetting.DirectionOf(buffer.Text, UiSystem.RightToLeft);
        _block.AddText(buffer.Text, style);
        _caret = CodePoints(buffer.Text, buffer.Caret);
        if (composition.Length > 0)
        {
            // The composition goes into the block only, not the buffer, and the caret moves to its
            // end.
            _block.InsertText(_caret, composition, style.Modify(underline: UnderlineStyle.Solid, replacementCharacter: style.ReplacementCharacter));
            _caret += CodePoints(composition, composition.Length);
        }

        // While composing, the buffer's positions after the caret no longer match the block's, so
        // no selection is shown.
        var selects = focused && composition.Length == 0 && buffer.Anchor != buffer.Caret;
        _selection = selects ? new TextRange(CodePoints(buffer.Text, buffer.SelectionStart), CodePoints(buffer.Text, buffer.SelectionEnd)) : null;
        Rect.Repaint();
    }

    /// <summary>The position in the text that is nearest to the pointer.</summary>
    internal int PositionAt(Pointer pointer)
    {
        if (_block.Length == 0)
            return 0;
        // Only the pointer's x counts; the block's middle serves as the height, so a pointer above
        // or below the text still finds a position.
        var hit = _block.HitTest(pointer.PositionIn(Rect).X - Rect.Rect.X - _left, _block.MeasuredHeight / 2);
        return _block.CodePointToCharacterIndex(hit.ClosestCodePointIndex);
    }

    /// <summary>
    /// A character outside the basic plane takes two units but counts once, so a letter and an
    /// emoji, 3 units, give 2.
    /// </summary>
    private static int CodePoints(string text, int units) => text[..units].EnumerateRunes().Count();
}
