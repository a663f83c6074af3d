/*
 * Builds the objects of a route's card and ties them to the RouteCard that drives them. The
 * helpers hand out each text, picture and button through out variables, and these become the
 * RouteCard's members once the tree stands. Nothing here reads a route: texts and visibility come
 * later, from the card's fill methods.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>A route's card: its picture beside the title and the facts, the score at the end, the action below.</summary>
public static class RouteCardLayout
{
    public static UiObject Build()
    {
        var progressScore = Row(Text(out var scoreText, Typo.Tag, Palette.Ink, maxLines: 1)).Named("Score").Height(22)
            .Padding((Space.S, 0))
            .With(new Image { Color = Palette.GoldSoft, Radius = Radius.Round })
            .With(new RectComponent(), out var scoreProgress);
        // Shares the heading's end with the progress score. It starts hidden, and
        // RouteCard.FillTags then shows one of the two by whether the route is completed.
        var doneScore = Badge("check", 22, Palette.Done, Palette.White).With(new RectComponent(), out var scoreDone).Inactive();

        var facts = Row(Space.XS,
                Text(out var duration, Typo.Caption, Palette.Muted, maxLines: 1), Separator(),
                Text(out var points, Typo.Caption, Palette.Muted, maxLines: 1), Separator(),
                Text(out var length, Typo.Caption, Palette.Muted, maxLines: 1))
            .Named("Facts");

        var heading = Row(Space.M,
                Photo(out var photo, 64, Radius.Picture).Sized(64, 64),
                Column(Space.XS, Text(out var title, Typo.Heading, maxLines: 2), facts).FillWidth(),
                progressScore, doneScore)
            .Named("Heading");

        // The three actions start hidden, and RouteCard.UpdateButtons shows at most one: an
        // unfinished route with 0 stages done gets Start, one at 2/5 gets Continue, a completed
        // one gets Restart.
        var card = Card(Space.M, Space.M,
                heading,
                SoftButton(out var start, "RouteStart", "play_arrow").Inactive(),
                SoftButton(out var resume, "Continue", "play_arrow").Inactive(),
                SoftButton(out var restart, "RouteRestart", "replay").Inactive())
            .Named("Route card")
            .With(new Button())
            .With(new ButtonElement { HasVisualFeedback = false }, out var body);

        return card.With(new RouteCard
        {
            TitleText = title,
            Photo = photo,
            Button = body,
            Layout = card.Get<LayoutComponent>(),
            ScoreProgressRect = scoreProgress,
            ScoreDoneRect = scoreDone,
            ScoreProgressText = scoreText,
            DurationText = duration,
            PointsText = points,
            LenghtText = length,
            StartButton = start,
            ContinueButton = resume,
            RestartButton = restart,
        });
    }

    private static UiObject Separator() => Icon("circle", 4, Palette.Muted);
}
