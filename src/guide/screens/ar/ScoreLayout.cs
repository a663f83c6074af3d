using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The score over the camera in both AR scenes: a gold star and "done / all" on a dark pill.</summary>
public static class ScoreLayout
{
    public static UiObject Build()
    {
        var count = Text(out var countText, Typo.Label with { Weight = 600 }, Palette.White, maxLines: 1);
        var score = OverlayPill(Badge("star", 22, Palette.Gold, Palette.White), count).Named("Score")
            .With(new Canvas());
        score.Add(new ScoreCounter { TextCount = countText, Layout = score.Get<LayoutComponent>() });
        return score;
    }
}
