namespace Orvenda.Engine.UI;

/// <summary>
/// Readies the text system before the first screen needs it, off the frame loop: the system's list of fonts, the shaper
/// and its tables, and the faces of each script in each weight that the screens use.
/// </summary>
public static class TextWarmUp
{
    /// <summary>A word in each script that a face is named for.</summary>
    private const string Sample = "Orvenda, Орвенда: أورفندا ओर्वेंडा 奥文达 (1234567890).\nOrvenda Орвенда";

    /// <summary>
    /// Lays out a line in each weight from regular to bold on the thread pool. The faces that it finds are kept for the
    /// loop, so nothing may lay out text before the task has ended.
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
}
