namespace Orvenda.Guide;

/// <summary>One answer of a quiz question: its number and text, and once answered, whether it is the right one.</summary>
public sealed class QuizCard : Component
{
    public Signal<int> OnClick { get; } = new();

    public required TextElement Number { get; init; }

    public required TextElement Answer { get; init; }

    public required LayoutComponent Layout { get; init; }

    public required ButtonElement Button { get; init; }

    public required TextElement ButtonText { get; init; }

    public required RectComponent ButtonCorrect { get; init; }

    public required RectComponent ButtonUncorrect { get; init; }

    /// <summary>The card's frame, which turns green on the right answer.</summary>
    public Image? Frame { get; init; }

    public bool IsAnswered { get; private set; }

    public void Fill(int id, string answer)
    {
        Number.SetTextForce((id + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Answer.SetTextForce(answer);
        Button.RemoveAllListeners();
        Button.OnClick.AddListener(() => OnClick.Invoke(id));
    }

    /// <summary>Shows the result; the card takes no more taps.</summary>
    public void UpdateState(bool isCorrect)
    {
        IsAnswered = true;
        Button.RemoveAllListeners();
        ButtonText.IsActive = false;
        ButtonCorrect.IsActive = isCorrect;
        ButtonUncorrect.IsActive = !isCorrect;
        if (Frame is { } frame)
        {
            frame.BorderWidth = isCorrect ? 2 : 0;
            frame.BorderColor = Palette.Done;
        }
        Layout.UpdateLayout().Forget();
    }
}
