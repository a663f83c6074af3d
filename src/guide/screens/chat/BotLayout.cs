/*
 * Builds the chat screen's object tree and hands its parts to the BotScreen component, which
 * drives them from then on. Build lays out the header, the scrolled messages, two notices, the
 * chips and the input, and catches the elements needed later through out variables. Notices and
 * the waiting row start inactive, and BotScreen switches them as probes, quota and replies
 * dictate. Bubbles are not made here: BotScreen receives two factories that call Bubble whenever a
 * message is added.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>
/// The chat: a header with the assistant's picture, the messages, the ready questions as chips, and the input with
/// its send button.
/// </summary>
public static class BotLayout
{
    /// <summary>
    /// Serves as both the bubble's layout limit and DynamicMessage.MaxWidth, so the measured width
    /// and the permitted width agree.
    /// </summary>
    private const float BubbleWidth = 272;

    public static UiObject Build()
    {
        // BotScreen.ToggleAI shows this small header only once there are messages; until then the
        // big one in the scroll stands in.
        var smallAI = Row(Space.M, Photo(out var smallPhoto, 40, Radius.Round, "forum").Sized(40, 40), Words("BotName", Typo.Title, maxLines: 1).FillWidth())
            .Named("Small AI").FillWidth();
        var header = Row(Space.M, smallAI, Spring(), IconButton(out var close, "close", Palette.Card, Palette.Ink, isBack: true))
            .Named("Header").Padding((Space.L, Space.M));

        var bigAI = Column(Space.M,
                Photo(out var bigPhoto, 120, Radius.Round, "forum").Sized(120, 120).Aligned(Align.Center),
                Words("BotName", Typo.Display, align: TextAlign.Center),
                Words("BotHint", Typo.Body, Palette.Muted, align: TextAlign.Center))
            .Named("Big AI").Padding(new Insets(Space.XL, Space.XL, Space.XL, Space.L));

        var messages = Column(Space.S).Named("Messages");
        // Sits beside the message column, not in it, so it stays below the newest bubble and
        // emptying that column on a new opening leaves it in place.
        var waiting = Row(Space.S, new UiObject("Spinner").Sized(18, 18).With(new Spinner()), Words("BotWaiting", Typo.Caption, Palette.Muted, maxLines: 1))
            .Named("Waiting").Height(36).Padding((Space.M, 0))
            .With(new Image { Color = Palette.Card, Radius = Radius.Card }).Aligned(Align.Start).Inactive();
        var chat = Column(Space.S, bigAI, messages, waiting).Padding(new Insets(Space.L, 0, Space.L, Space.M));

        var noConnection = Row(Space.S,
                Icon("wifi_off", 22, Palette.Warning),
                Words("BotNoConnection", Typo.Caption, Palette.Ink, maxLines: 3).FillWidth(),
                IconButton(out var dismiss, "close", Palette.Soft, Palette.Ink, size: Space.Touch))
            .Named("No connection").Padding(new Insets(Space.M, Space.XS, Space.XS, Space.XS)).Margins(new Insets(Space.L, 0, Space.L, Space.S))
            .With(new Image { Color = Palette.Card, Radius = Radius.Card }).Inactive();
        // Added after the row is built because the component needs both the row and the dismiss
        // button inside it.
        noConnection.Add(new NoConnectionButton { Button = dismiss, Rect = noConnection });
        // Its active state also matters to BotScreen.WriteMessage, which keeps sending off while
        // this notice shows.
        var noAttempts = Row(Space.S, Icon("hourglass_empty", 22, Palette.Muted), Words("BotNoAttempts", Typo.Caption, Palette.Muted, maxLines: 3).FillWidth())
            .Named("No attempts").Padding((Space.L, Space.XS)).Inactive();

        var chips = ChipBar(out var filter, () => Chip(out _));
        var input = Row(Space.S,
                FieldLine(out var field).FillWidth(),
                IconButton(out var send, "arrow_upward", Palette.Accent, Palette.White, size: 48))
            .Named("Input").Padding(new Insets(Space.L, Space.S, Space.L, Space.L));

        // Both factories spawn into the same column, so questions and answers keep the order in
        // which they were added. FilterName must match the type the chips report, or
        // OnFilterSelected ignores the tap.
        return Column(
                header,
                Scroll(out _, chat).FillHeight().With(new ScrollElement(), out var scroll),
                noConnection, noAttempts, chips, input)
            .Named("Bot screen")
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas())
            .With(new BotScreen
            {
                BigAI = bigAI,
                SmallAI = smallAI,
                BigAIPhoto = bigPhoto,
                SmallAIPhoto = smallPhoto,
                CloseButton = close,
                AIMessage = new SpawnObject(messages, () => Bubble(isAI: true)),
                UserMessage = new SpawnObject(messages, () => Bubble(isAI: false)),
                Scroll = scroll,
                FilterName = "BotQuestion",
                Filter = filter,
                Waiting = waiting,
                InputElement = field,
                SendButton = send,
                NoConnection = noConnection,
                NoAttempts = noAttempts,
            });
    }

    /// <summary>A bubble: the assistant's is white at the start, the visitor's is accent at the end.</summary>
    private static UiObject Bubble(bool isAI)
    {
        // The name stays hidden until UpdateMessage receives one; an empty venue name still
        // counts, and shows the assistant's name alone. The visitor's bubble has no name element.
        var name = isAI ? Text(out var nameText, Typo.Tag, Palette.Accent, maxLines: 1).Inactive() : null;
        var text = Text(out var body, Typo.Body, isAI ? Palette.Ink : Palette.White);
        // The horizontal padding must equal half of DynamicMessage.SidePadding, which is
        // subtracted before the text is measured and added back to the width.
        var bubble = Column(Space.XS, name, text).Named(isAI ? "Bot message" : "User message")
            .Padding((Space.M, Space.S + 2))
            .Aligned(isAI ? Align.Start : Align.End)
            .With(new Image { Color = isAI ? Palette.Card : Palette.Accent, Radius = Radius.Card });
        // Only the width is capped, so long text wraps and the bubble grows downwards.
        bubble.MaxSize = new Vector2(BubbleWidth, float.PositiveInfinity);
        return bubble.With(new DynamicMessage
        {
            MaxWidth = BubbleWidth,
            Name = name?.Get<TextElement>(),
            Text = body,
            Layout = bubble.Get<LayoutComponent>(),
        });
    }

    /// <summary>The question's line in a white pill.</summary>
    private static UiObject FieldLine(out InputField field) => Field(out field, "BotQuestionPlaceholder");
}
