/*
 * Builds the quiz's object tree and gives QuizScreen the parts it fills. Build lays out the fixed
 * frame once with no answers in it; QuizScreen then spawns a Card for each variant of the question
 * and destroys them when the question changes or the quiz hides.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The quiz: the back button and the award, the question, its answers as cards, and Next at the foot.</summary>
public static class QuizLayout
{
    private const float NumberSize = 32;

    public static UiObject Build()
    {
        var award = Row(Text(out var awardText, Typo.Tag, Palette.Ink, maxLines: 1)).Named("Award").Height(24).Padding((Space.S, 0))
            .With(new Image { Color = Palette.GoldSoft, Radius = Radius.Round });
        var header = Row(Space.M, IconButton(out var back, "arrow_back", Palette.Card, Palette.Ink, isBack: true), Spring(), award)
            .Named("Header").Padding((Space.L, Space.M));
        // Left empty here: this column is the parent the answer cards are spawned into.
        var answers = Column(Space.M).Named("Answers");
        var body = Column(Space.XL, Text(out var question, Typo.Display), answers).Padding(new Insets(Space.L, Space.S, Space.L, Space.XL));
        // Kept outside the scroll, so a long list of answers does not carry it away.
        var next = MainButton(out var nextButton, "QuizNext").Margins(new Insets(Space.L, 0, Space.L, Space.L));
        var screen = Column(header, Scroll(out _, body).FillHeight(), next).Named("Quiz")
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas());
        // Layout is the body's, which holds both question and answers, because QuizScreen updates
        // it after a new question and around each added card. Card is passed as a method, not
        // called, so each spawn can build a fresh one.
        return screen.With(new QuizScreen
        {
            Question = question,
            Award = awardText,
            BackButton = back,
            NextQuestion = nextButton,
            Layout = body.Get<LayoutComponent>(),
            Answer = new SpawnObject(answers, Card),
        });
    }

    /// <summary>One answer: its number, its text, and a circle that becomes the result mark.</summary>
    private static UiObject Card()
    {
        var number = Layers(Text(out var numberText, Typo.Label, maxLines: 1).Aligned(Align.Center, Align.Center))
            .Named("Number").Sized(NumberSize, NumberSize).With(new Image { Color = Palette.Soft, Radius = Radius.Round });
        // The text element is what lets QuizCard.UpdateState hide this circle.
        var open = Icon("radio_button_unchecked", 22, Palette.Line).With(new TextElement());
        // Both marks start hidden, and UpdateState shows one of them. If the right index is 1 of
        // three, card 1 gets the check and cards 0 and 2 the cross.
        var right = Icon("check_circle", 22, Palette.Done).With(new RectComponent(), out var rightMark).Inactive();
        var wrong = Icon("cancel", 22, Palette.Muted).With(new RectComponent(), out var wrongMark).Inactive();
        // The whole row is the button, so a tap anywhere on it answers. Its image goes out as the
        // frame whose border marks the right answer.
        var row = Row(Space.M, number, Text(out var answer, Typo.Label).FillWidth(), open, right, wrong)
            .Named("Answer").MinHeight(56).Padding((Space.L, Space.M))
            .With(new Image { Color = Palette.Card, Radius = Radius.Card }, out var frame)
            .With(new Button())
            .With(new ButtonElement(), out var button);
        return row.With(new QuizCard
        {
            Number = numberText,
            Answer = answer,
            Layout = row.Get<LayoutComponent>(),
            Button = button,
            ButtonText = open.Get<TextElement>(),
            ButtonCorrect = rightMark,
            ButtonUncorrect = wrongMark,
            Frame = frame,
        });
    }
}
