namespace Orvenda.Guide;

/// <summary>
/// The quiz after a stage: one question at a time, its answers appearing one by one. The first tap on an answer shows
/// which is right, and a first right answer to a question raises the score.
/// </summary>
public sealed class QuizScreen : ViewComponent<QuizScreen>
{
    private CancellationTokenSource _cts = new();

    /// <summary>The index of the answer given to the question now shown, or nothing yet.</summary>
    private int? _answer;

    public required TextElement Question { get; init; }

    public required TextElement Award { get; init; }

    public required ButtonElement BackButton { get; init; }

    public required ButtonElement NextQuestion { get; init; }

    public required LayoutComponent Layout { get; init; }

    public required SpawnObject Answer { get; init; }

    /// <summary>Milliseconds between two cards.</summary>
    public int SpawnDelay { get; init; } = 125;

    public List<QuizCard> Cards { get; } = [];

    public QuizList QuizList { get; private set; } = new();

    public int SelectedIndex { get; private set; }

    public Quiz SelectedQuiz => QuizList.LocalizedQuiz[SelectedIndex];

    public void ShowQuiz(QuizList quizList)
    {
        Show();
        SelectedIndex = 0;
        QuizList = quizList;
        SelectQuiz(SelectedQuiz);
    }

    public override void Hide()
    {
        base.Hide();
        SelectedIndex = 0;
        Clear();
    }

    public void CheckAnswer(int index)
    {
        // One answer per showing of a question: later taps, also on cards that appear after it, count for nothing.
        if (_answer is not null)
            return;
        _answer = index;
        var quiz = SelectedQuiz;
        var right = index == quiz.correctIndex;
        DebugLog.Assert(right, "Correct", "Error");
        if (right && !QuizList.LoadQuiz().Contains(quiz.id))
        {
            QuizList.SaveQuiz(quiz.id);
            ARScreens.Score?.UpdateCounter();
        }
        for (var i = 0; i < Cards.Count; i++)
            Cards[i].UpdateState(i == quiz.correctIndex);
    }

    public void Next()
    {
        if (SelectedIndex < QuizList.LocalizedQuiz.Count - 1)
        {
            SelectedIndex++;
            NextQuestion.IsActive = true;
            SelectQuiz(SelectedQuiz);
            return;
        }
        Clear();
        Hide();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(BackButton.OnClick, Hide);
        Listen(NextQuestion.OnClick, Next);
    }

    private void SelectQuiz(Quiz quiz)
    {
        Question.SetTextForce(quiz.question);
        Award.SetTextForce($"+{quiz.award} {DATA.Ref?.LangValue("XP")}");
        Layout.UpdateLayout().Forget();
        Clear();
        Fill(_cts, quiz).Forget();
    }

    private async Awaitable Fill(CancellationTokenSource cts, Quiz quiz)
    {
        var token = cts.Token;
        for (var i = 0; i < quiz.variants.Count; i++)
        {
            if (token.IsCancellationRequested)
            {
                DebugLog.Info("Operation was cancelled");
                return;
            }
            var card = Answer.Spawn<QuizCard>($"ID: {i}")!;
            card.Fill(i, quiz.variants[i]);
            card.OnClick.AddListener(CheckAnswer);
            Cards.Add(card);
            if (_answer is not null)
                card.UpdateState(i == quiz.correctIndex);
            Layout.UpdateLayout().Forget();
            try
            {
                await Wait.Seconds(SpawnDelay / 1000.0, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            Layout.UpdateLayout().Forget();
        }
    }

    private void Clear()
    {
        _cts.Cancel();
        _cts.Dispose();
        _cts = new CancellationTokenSource();
        _answer = null;
        foreach (var card in Cards)
            card.Owner.Destroy();
        Cards.Clear();
    }
}
