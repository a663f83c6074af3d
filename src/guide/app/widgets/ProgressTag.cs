namespace Orvenda.Guide;

/// <summary>A small tag that counts progress ("3/5"), or says that everything is done.</summary>
public sealed class ProgressTag : RectComponent
{
    public required TextElement ProgressText { get; init; }

    public required TextElement DoneText { get; init; }

    public void SetProgress(bool isDone, int doneCount, int count)
    {
        Show(isDone);
        ProgressText.SetTextForce($"{doneCount}/{count}");
        SafeArea.ResetContent(Rect);
    }

    /// <summary>The count alone, in whichever text shows.</summary>
    public void SetProgress(bool isDone, int count)
    {
        Show(isDone);
        ProgressText.SetTextForce($"{count}");
        DoneText.SetTextForce($"{count}");
        SafeArea.ResetContent(Rect);
    }

    private void Show(bool isDone)
    {
        ProgressText.IsActive = !isDone;
        DoneText.IsActive = isDone;
    }
}
