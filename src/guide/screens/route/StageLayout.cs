/*
 * Builds the one stage panel that serves a stage's start, its completion and the route's
 * completion. The texts that differ between these cases are created empty, and StageScreen fills
 * them each time it shows the panel.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The stage panel: what happened, the route and the stage, the route's progress and the continue button.</summary>
public static class StageLayout
{
    public static UiObject Build()
    {
        var track = new UiObject("Track").With(new Image { Color = Palette.Soft, Radius = Radius.Round });
        // Filled horizontally over the track, so the bar grows by the image's fill, a share from 0
        // to 1, and not by its width.
        var fill = new UiObject("Fill").With(new Image { Color = Palette.Done, Radius = Radius.Round, FillMethod = FillMethod.Horizontal })
            .With(new ImageElement(), out var fillElement);
        // Caption, count and bar share one RectComponent so that StageScreen can switch the whole
        // block off when a stage starts.
        var progress = Column(Space.S,
                Row(Space.S, Words("PathProgress", Typo.Caption, Palette.Muted, maxLines: 1).FillWidth(), Text(out var progressText, Typo.Label, maxLines: 1)),
                Layers(track, fill).Named("Bar").Height(8))
            .Named("Progress").With(new RectComponent(), out var progressRect);
        // Its empty label is found again below as the button's first TextElement.
        var next = MainButton(out var continueButton, "", "arrow_forward");
        var card = Card(Space.XL, Space.M,
            Badge("flag", 56, Palette.GoldSoft, Palette.Gold).Aligned(Align.Center),
            Text(out var label, Typo.Caption, Palette.Muted, align: TextAlign.Center),
            Text(out var route, Typo.Title, align: TextAlign.Center),
            Text(out var stage, Typo.Heading, Palette.Accent, align: TextAlign.Center),
            progress,
            next);
        return Dialog("Stage panel", card, Align.Center)
            .With(new StageScreen
            {
                ContinueButton = continueButton,
                ContinueButtonText = next.FindInChildren<TextElement>().First(),
                LabelText = label,
                RouteTitle = route,
                StageTitle = stage,
                Progress = progressText,
                ProgressObject = progressRect,
                ProgressElement = fillElement,
            });
    }
}
