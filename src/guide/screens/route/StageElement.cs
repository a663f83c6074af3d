namespace Orvenda.Guide;

/// <summary>One stage's number in the story view: lit once the stage is reached, and in the done colour once it is finished.</summary>
public sealed class StageElement : ViewComponent
{
    public required TextElement Text { get; init; }

    public required List<ImageElement> Images { get; init; }

    public required ColorComponent OnColor { get; init; }

    public required ColorComponent OffColor { get; init; }

    public required ColorComponent DoneColor { get; init; }

    /// <summary>The size of a row that has a link to the next one.</summary>
    public Vector2 OnSize { get; init; }

    /// <summary>The size of the last row.</summary>
    public Vector2 OffSize { get; init; }

    public void Set(int position, bool isReached, bool isDone, bool isLast)
    {
        Text.SetTextForce(position.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (isReached || isDone)
            Text.SetColor(Palette.White);
        foreach (var image in Images)
            image.SetColor(isDone ? DoneColor : isReached ? OnColor : OffColor);
        Rect.SizeDelta = isLast ? OffSize : OnSize;
    }
}
