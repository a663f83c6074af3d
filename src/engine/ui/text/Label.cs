using SkiaSharp;
using Topten.RichTextKit;

namespace Orvenda.Engine.UI;

/// <summary>A text that wraps to its width, is centred in its height and ends in an ellipsis when it has too many lines.</summary>
public sealed class Label : Graphic, IMeasurable
{
    private static readonly TextPaintOptions s_paintOptions = Typesetting.PaintOptions;

    private TextBlock? _block;
    private Look _blockLook;

    /// <summary>The text, which may hold colour tags; see <see cref="Markup"/>.</summary>
    public string Text { get; set => Relayout(ref field, value); } = "";

    public TextStyle Style { get; set => Relayout(ref field, value); } = new(15);

    public TextAlign Alignment { get; set => Repaint(ref field, value); }

    /// <summary>Zero allows any number of lines.</summary>
    public int MaxLines { get; set => Relayout(ref field, value); }

    /// <summary>Whether the text is set as in a right-to-left language; unset, it follows the interface.</summary>
    public bool? RightToLeft { get; set => Relayout(ref field, value); }

    public override bool CatchesPointer => false;

    public Vector2 Measure(float room)
    {
        var block = Set(room);

        // Words are placed in whole lines, so a cut or wrapped text is given all the room it was set in.
        var width = float.IsFinite(room) && Overflows(block) ? room : MathF.Min(MathF.Ceiling(block.MeasuredWidth), room);
        return new Vector2(width, MathF.Ceiling(block.MeasuredHeight));
    }

    public override void Paint(SKCanvas canvas, SKRect bounds)
    {
        var block = Set(bounds.Width);
        block.Paint(canvas, new SKPoint(0, (bounds.Height - block.MeasuredHeight) / 2), s_paintOptions);
    }

    /// <summary>Whether the text needs more lines than it may have. The typesetter also says so of a text that just fills them.</summary>
    private bool Overflows(TextBlock block)
    {
        if (!block.Truncated || MaxLines <= 0)
            return block.Truncated;
        block.MaxLines = null;
        var overflows = block.Lines.Count > MaxLines;
        block.MaxLines = MaxLines;
        return overflows;
    }

    private TextBlock Set(float width)
    {
        var look = new Look(Text, Style, Color, RightToLeft ?? UiSystem.RightToLeft);
        if (_block is null || look != _blockLook)
            (_block, _blockLook) = (Build(look), look);

        // Half a unit of slack keeps rounding from wrapping a text that was measured to fit.
        _block.MaxWidth = float.IsFinite(width) ? MathF.Max(width, Style.Size) + 0.5f : null;
        _block.MaxLines = MaxLines > 0 ? MaxLines : null;
        _block.Alignment = (Alignment, UiSystem.RightToLeft) switch
        {
            (TextAlign.Center, _) => TextAlignment.Center,
            (TextAlign.Right, _) or (TextAlign.Start, true) or (TextAlign.End, false) => TextAlignment.Right,
            _ => TextAlignment.Left,
        };
        return _block;
    }

    private static TextBlock Build(Look look)
    {
        var block = Typesetting.NewBlock();
        block.BaseDirection = Typesetting.DirectionOf(Markup.Strip(look.Text), look.Mirrored);
        foreach (var (text, color) in Markup.Runs(look.Text.ReplaceLineEndings("\n")))
        {
            if (text.Length > 0)
                block.AddText(look.Mirrored ? Typesetting.WithArabicDigits(text) : text, look.Style.In(color ?? look.Color));
        }
        return block;
    }

    private readonly record struct Look(string Text, TextStyle Style, Color Color, bool Mirrored);
}
