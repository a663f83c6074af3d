using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using SkiaSharp;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// Boards with a name on them that the venue itself would put up: over a hall's stage, under a framed picture, over a
/// lift. Their texts are the venue's own, in the language it was loaded in, which is the interface's; the app's labels
/// set them, so that Arabic is shaped and runs from the right.
/// </summary>
internal static class Signs
{
    /// <summary>Pixels of a sign's picture to a metre of its width.</summary>
    private const int PixelsPerMetre = 320;

    /// <summary>A board of a size with the text centred on it in one line, shrunk to fit when it is long.</summary>
    /// <returns>The picture, which the caller disposes with the venue.</returns>
    public static Texture2D Paint(string text, Vector2 metres, Color board, Color ink)
    {
        var (width, height) = ((int)MathF.Ceiling(metres.X * PixelsPerMetre), (int)MathF.Ceiling(metres.Y * PixelsPerMetre));
        return Texture2D.Paint(width, height, canvas =>
        {
            canvas.Clear(board);
            var margin = height * 0.18f;
            var label = new Label
            {
                Text = text.ReplaceLineEndings(" ").Trim(),
                Style = new TextStyle(height * 0.5f, 600),
                Color = ink,
                Alignment = TextAlign.Center,
                MaxLines = 1,
            };

            // A long name is set smaller rather than cut.
            var room = width - 2 * margin;
            var natural = label.Measure(float.PositiveInfinity).X;
            if (natural > room)
                label.Style = new TextStyle(MathF.Max(height * 0.5f * room / natural, height * 0.22f), 600);
            canvas.Translate(margin, 0);
            label.Paint(canvas, new SKRect(0, 0, room, height));
        });
    }
}
