namespace Orvenda.Engine.UI;

/// <summary>
/// Readies the text system before the first screen needs it, off the frame loop: the system's list of fonts, the shaper
/// and its tables, the main face in each weight that the screens use, and then the faces of the other scripts.
/// </summary>
public static class TextWarmUp
{
    /// <summary>Words in the scripts of the main face, which covers Latin and Cyrillic with Chuvash.</summary>
    private const string Sample = "Orvenda, Орвенда: Чӑвашла (1234567890).\nOrvenda Орвенда";

    /// <summary>
    /// Lays out a few lines in each weight from regular to bold on the thread pool. What it finds is kept for the loop,
    /// so nothing may lay out text before the task has ended.
    /// </summary>
    public static Task Begin() => Task.Run(() =>
    {
        for (var weight = 400; weight <= 700; weight += 100)
        {
            var block = Typesetting.NewBlock();
            block.AddText(Sample, new TextStyle(15, weight).In(Color.Black));
            block.MaxWidth = 50;
            _ = block.MeasuredHeight;
        }
    });

    /// <summary>
    /// Opens the faces of the other scripts on the thread pool, so that the first Arabic, Hindi or Chinese text does not
    /// hold up a frame. It shares only the system's font list with the loop, which may go on drawing meanwhile; the
    /// process should not end before the task has.
    /// </summary>
    public static Task OpenOtherScripts() => Task.Run(Fonts.OpenFallbacks);
}
