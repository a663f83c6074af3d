/*
 * Runs the chat screen on a simulated device against a backend town opened for each test, and
 * checks the history in memory, the bubbles on screen and the messages on file. The helpers open a
 * chat and run the loop until an expected number of bubbles stands, so a test has to know how many
 * messages it starts from. A typed question goes to the agent and costs an attempt, while a ready
 * one is answered at no cost.
 */
using Orvenda.Collections;
using Orvenda.Engine.Device;

namespace Orvenda.Guide.Tests;

/// <summary>The museum's and the town's assistants against the local backend's agent.</summary>
public sealed class ChatTests
{
    /// <summary>
    /// This one string is the filter's argument, the chip's name, the label to tap and the
    /// question's text in the history, so it has to match the town's ready question exactly.
    /// </summary>
    private const string Cafe = "Where is the café?";
    private const string Lift = "Is there a lift?";

    [Fact]
    public void The_assistant_answers_ready_and_typed_questions_once_each_and_stops_at_the_daily_quota()
    {
        using var town = AccountTown.Open(questionsADay: 2);
        using var phone = new GuideDevice(GuideDevice.Link(town, "phone"));
        var bot = OpenMuseumChat(phone, messages: 1);
        Assert.Equal("Hello! Ask me about the clocks.", bot.History[0].text);
        Assert.False(bot.BigAI.IsShown);

        phone.Do(() => UEvent.InvokeFilter(bot.FilterName, Cafe));
        Assert.Equal([Cafe, "On the ground floor, by the shop."], bot.History.Skip(1).Select(message => message.text));
        Assert.DoesNotContain(Cafe, bot.Filter.Buttons.Select(chip => chip.Name));

        // Both clicks come in one action, yet the history grows from 3 to 5 and not to 7: the
        // second click sends nothing.
        Ask(phone, bot, "How long is the pendulum of the tower clock?", twice: true);
        Assert.Equal(5, bot.History.Count);
        Assert.Contains("four metres", bot.History[4].text);
        Assert.True(bot.History[4].isAI);
        // The preference holds the attempts left, not those used: 2 a day less one typed question
        // leaves 1. The ready question and the second click took none.
        Assert.Equal(1, Platform.Preferences.GetInt(BotScreen.AttemptsKey(AccountTown.Museum)));

        Ask(phone, bot, "When was the tower clock made?");
        Assert.Equal(7, bot.History.Count);
        Assert.True(bot.NoAttempts.IsShown);
        Assert.False(bot.InputElement.Enabled);

        // Ready answers need no quota.
        phone.Do(() => UEvent.InvokeFilter(bot.FilterName, Lift));
        Assert.Equal(9, bot.History.Count);
        Assert.Equal(9, Bubbles(bot));
    }

    [Fact]
    public void The_history_comes_back_after_a_restart_and_without_a_connection_nothing_is_asked_or_spent()
    {
        using var town = AccountTown.Open();
        using (var phone = new GuideDevice(GuideDevice.Link(town, "phone")))
        {
            var bot = OpenMuseumChat(phone, messages: 1);
            phone.Do(() => UEvent.InvokeFilter(bot.FilterName, Cafe));
            // The answer has to be on disk before the device is disposed, or the next one would
            // find nothing to restore. File.Exists comes first because ReadAllText throws on a
            // missing file.
            phone.Loop.Until(() => File.Exists(HistoryFile(AccountTown.Museum)) && File.ReadAllText(HistoryFile(AccountTown.Museum)).Contains("shop"));
        }

        using var offline = new GuideDevice(GuideDevice.Link(town, "phone", offline: true));
        var again = OpenMuseumChat(offline, messages: 3);
        Assert.Equal(["Hello! Ask me about the clocks.", Cafe, "On the ground floor, by the shop."], again.History.Select(message => message.text));
        Assert.True(again.NoConnection.IsShown);

        offline.Type(again.InputElement, "Is the museum open today?");
        offline.Tap(again.SendButton);
        // Ask does not fit here: it waits for two new messages, and a question without a
        // connection adds none.
        offline.Loop.Until(() => again.SendButton.Button.Interactable);
        Assert.Equal(3, again.History.Count);
        Assert.True(again.NoConnection.IsShown);
        // All 3 attempts are left, since neither the ready question nor the one that failed was
        // counted.
        Assert.Equal(3, Platform.Preferences.GetInt(BotScreen.AttemptsKey(AccountTown.Museum)));
    }

    [Fact]
    public void A_reply_that_comes_after_the_other_assistant_was_opened_goes_to_the_one_that_was_asked()
    {
        // A blank greeting gives no message, so the museum's history starts at 0 and will hold
        // just the question and its reply.
        using var town = AccountTown.Open(greeting: " ");
        using var phone = new GuideDevice(GuideDevice.Link(town, "phone"));
        var bot = OpenMuseumChat(phone, messages: 0);
        Assert.True(bot.BigAI.IsShown);

        phone.Type(bot.InputElement, "How long is the pendulum?");
        // Sending and switching in one action leaves no wait between them in which the reply could
        // arrive first.
        phone.Do(() =>
        {
            bot.SendButton.Button.Click();
            bot.ShowMenuChat();
        });
        phone.Loop.Until(() => bot.ID == 0 && bot.History.Count == 1);
        // The town's chat is on screen by now, so the museum's reply is looked for on file, where
        // question and answer make 2.
        phone.Loop.Until(() => Stored(phone, AccountTown.Museum).Count == 2);

        // The agent's message is replaced by a fixed text here, so this line checks order and
        // sender, and the next one what the reply says.
        Assert.Equal(["How long is the pendulum?", "four metres"], Stored(phone, AccountTown.Museum).Select(message => message.isAI ? "four metres" : message.text));
        Assert.Contains("four metres", Stored(phone, AccountTown.Museum)[1].text);
        Assert.Equal(["Hello! Ask me about the town."], bot.History.Select(message => message.text));
        Assert.Equal(1, Bubbles(bot));
    }

    [Fact]
    public void A_chat_opened_again_before_its_answer_comes_shows_the_answer_and_keeps_the_question_and_it_on_file()
    {
        using var town = AccountTown.Open();
        var faults = new Faults();
        var answer = new System.Threading.Tasks.TaskCompletionSource();
        // The chat request is held until this task completes, which lets the test close and reopen
        // the chat while the answer is pending.
        faults.Hold($"/api/chat/{AccountTown.Museum}/", answer.Task);
        using var phone = new GuideDevice(GuideDevice.Link(town, "phone"), faults: faults);
        var bot = OpenFromSheet(phone, messages: 1);

        phone.Type(bot.InputElement, "How long is the pendulum?");
        phone.Finger.Tap(bot.SendButton.Rect);
        phone.Loop.Until(() => bot.Waiting.IsShown && Bubbles(bot) == 2);

        // Closed and opened again while the agent is still thinking: the question is there, and so is its wait.
        phone.Finger.Tap(bot.CloseButton.Rect);
        OpenFromSheet(phone, messages: 2);
        Assert.True(bot.Waiting.IsShown);

        answer.SetResult();
        phone.Loop.Until(() => Bubbles(bot) == 3 && !bot.Waiting.IsShown);
        phone.Finger.Tap(Cafe);
        // Greeting, question, reply, ready question and its answer make 5. The file is polled
        // because the bubbles alone do not show that it has been written.
        phone.Loop.Until(() => Stored(phone, AccountTown.Museum).Count == 5);

        string[] expected = ["Hello! Ask me about the clocks.", "How long is the pendulum?", "four metres", Cafe, "On the ground floor, by the shop."];
        Assert.Equal(expected, Texts(Stored(phone, AccountTown.Museum)));
        Assert.Equal(expected, Texts(bot.History));
        phone.Finger.Tap(bot.CloseButton.Rect);
        Assert.Equal(expected, Texts(OpenFromSheet(phone, messages: 5).History));
        Assert.Equal(2, Platform.Preferences.GetInt(BotScreen.AttemptsKey(AccountTown.Museum)));

        // Shortens the agent's reply to the words that matter, so the expected list need not hold
        // its full sentence. A reply without them stays as it is and fails the comparison.
        static IEnumerable<string> Texts(IEnumerable<ChatMessage> history) =>
            history.Select(message => message.text.Contains("four metres") ? "four metres" : message.text);
    }

    /// <summary>Opens the museum's chat as a visitor does, from its row on the museum's sheet, and waits for its history.</summary>
    private static BotScreen OpenFromSheet(GuideDevice device, int messages)
    {
        // The sheet may still be open from an earlier chat, so the venue is tapped only when the
        // row is not in sight.
        if (!device.Finger.Sees("Ask the guide"))
            device.Finger.Tap("Clock Museum");
        device.Finger.WaitFor("Ask the guide");
        device.Finger.Tap("Ask the guide");
        var bot = BotScreen.Required;
        device.Loop.Until(() => bot.ID == AccountTown.Museum && Bubbles(bot) == messages);
        device.Loop.Step(2);
        return bot;
    }

    /// <summary>
    /// Selects the museum in the data instead of tapping through the sheet. The selection has to
    /// come before ShowLocationChat, which is given no venue. Waiting for the input to be enabled
    /// lets the caller type at once.
    /// </summary>
    private static BotScreen OpenMuseumChat(GuideDevice device, int messages)
    {
        GuideDevice.Data.SelectedLocation = GuideDevice.Data.GetLocationById(AccountTown.Museum);
        var bot = BotScreen.Required;
        device.Do(bot.ShowLocationChat);
        device.Loop.Until(() => bot.ID == AccountTown.Museum && Bubbles(bot) == messages && bot.InputElement.Enabled);
        device.Loop.Step(2);
        return bot;
    }

    private static void Ask(GuideDevice device, BotScreen bot, string question, bool twice = false)
    {
        // Taken before sending, so it is also the index of the question: from 3 messages the
        // question lands at 3 and the answer at 4.
        var count = bot.History.Count;
        device.Type(bot.InputElement, question);
        device.Do(() =>
        {
            bot.SendButton.Button.Click();
            if (twice)
                bot.SendButton.Button.Click();
        });
        // Two or more new messages end the wait, so a surplus one is left for the caller's exact
        // count to catch.
        device.Loop.Until(() => !bot.Waiting.IsActive && bot.History.Count > count + 1);
        device.Loop.Step(2);
        Assert.Equal(question, bot.History[count].text);
    }

    private static int Bubbles(BotScreen bot) => bot.AIMessage.Parent.Children.Count;

    private static string HistoryFile(int bot) => MemoryUtility.PathOf(BotScreen.FileName(bot, "en"), BotScreen.Folder);

    /// <summary>
    /// A missing history reads as an empty list, so a wait on its count can poll before the first
    /// write.
    /// </summary>
    private static List<ChatMessage> Stored(GuideDevice device, int bot) =>
        device.Run(() => BotScreen.LoadMessages(bot, "en")) ?? [];
}
