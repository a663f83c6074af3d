namespace Orvenda.Guide;

/// <summary>Coins collected against all coins of the venue, and in a route also the quiz points earned against all.</summary>
public sealed class ScoreCounter : ViewComponent<ScoreCounter>, IScoreCounter
{
    public required TextElement TextCount { get; init; }

    public required LayoutComponent Layout { get; init; }

    public void UpdateCounter()
    {
        var data = DATA.Ref;
        var venue = data?.SelectedLocation?.ID ?? -1;
        var coins = data?.CoinsResponse;
        var (done, total) = (coins?.ClickedCountBy(venue) ?? 0, coins?.CountBy(venue) ?? 0);
        if (SCENE.IsActiveScene(SceneType.AR_Path) && data?.SelectedRoute is { } route)
        {
            var answered = QuizList.LoadQuiz();
            var quizzes = route.QuizList;
            total += quizzes.Sum(quiz => quiz.award);
            done += quizzes.Where(quiz => answered.Contains(quiz.id)).Sum(quiz => quiz.award);
        }

        var text = $"{done} / {total}";
        DebugLog.Info(text);
        TextCount.SetTextForce(text);
        Layout.UpdateLayout().Forget();
        IsVisible = total != 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ARScreens.Score = this;
    }

    protected override void OnDisable()
    {
        if (ARScreens.Score == this)
            ARScreens.Score = null;
    }
}
