/*
 * Questions the running backend's chat over HTTP and compares the plain-text answer with the texts
 * of TinyTown. Each test first fetches a venue or the list of bots, because the address to ask
 * comes from its botUrl, and then posts the question through AskAsync. BackendTest starts the
 * backend before each case and supplies the clock from which session dates are counted.
 */
namespace Orvenda.Backend.Tests;

public class ChatTests : BackendTest
{
    /// <summary>
    /// Only the beginning of an answer is compared. "Steam engines" asked of venue 1 finds an item
    /// of its wing, and "brown bicycle" finds nothing although the mammoth's text has the word
    /// brown. A question in another script than the page's is answered in its own language, as
    /// "猛犸象" on an English page.
    /// </summary>
    [Theory]
    [InlineData("en", "Where are the mammoths?", "Mammoth skeleton\nIce age · Floor 2\n")]
    [InlineData("en", "what did the fishermen find", "Mammoth skeleton")]
    [InlineData("en", "How much is a ticket?", "Entry is free.")]
    [InlineData("en", "When does Ada Reed speak?", "Comets\n12.05 14:30 · Ada Reed · Lecture hall")]
    [InlineData("en", "steam engines", "Steam engine\nAnnex")]
    [InlineData("ru", "Расскажи о мамонтах", "Скелет мамонта")]
    [InlineData("ru", "Как пройти к звездным часам?", "Звёздные часы")]
    [InlineData("ar", "أين الساعات؟", "ساعة النجوم")]
    [InlineData("ar", "حدثني عن صيَّادين", "هيكل الماموث")]
    [InlineData("zh", "请问猛犸象在哪里？", "猛犸象骨架")]
    [InlineData("zh", "钟在哪里", "星空钟")]
    [InlineData("cv", "Мамонтсем ăçта?", "Мамонт шӑмми")]
    [InlineData("cv", "пулӑҫ пирки каласа пар", "Мамонт шӑмми")]
    [InlineData("hi", "घडियाँ कहाँ हैं?", "तारों की घड़ी")]
    [InlineData("ru", "Where is the star clock?", "Star clock")]
    [InlineData("en", "猛犸象", "猛犸象骨架")]
    [InlineData("en", "Where is the submarine?", "I found nothing")]
    [InlineData("en", "Can I rent a brown bicycle?", "I found nothing")]
    [InlineData("en", "\" OR * ?", "I found nothing")]
    [InlineData("ru", "Wi-Fi", "В путеводителе об этом ничего не нашлось")]
    [InlineData("zh", "恐龙在哪里", "我在导览中没有找到")]
    public async Task A_venue_answers_from_its_own_texts_in_the_language_asked(string language, string question, string start)
    {
        var venue = await Visitor.CallAsync($"GET /api/v3/locations/1/?language={language}");
        Assert.StartsWith(start, await AskAsync(venue, question));
    }

    [Fact]
    public async Task The_town_assistant_names_the_venue_and_quotes_the_sentence_that_answers()
    {
        var menu = await Visitor.CallAsync("GET /api/bot-data/?language=en");

        var answer = await AskAsync(menu[0]!, "What do the mammoth's tusks weigh?");

        // The description has five sentences; the answer keeps the first two and the one about the
        // tusks, leaving out "It is old. It is brown."
        Assert.StartsWith("Mammoth skeleton\nMuseum · ", answer);
        Assert.EndsWith("Fishermen found it by the river. It is tall. Each tusk weighs 80 kg.", answer);
    }

    [Fact]
    public async Task Sessions_are_dated_from_the_day_of_the_question()
    {
        var venue = await Visitor.CallAsync("GET /api/v3/locations/1/?language=en");
        Assert.StartsWith("Comets\n12.05 14:30", await AskAsync(venue, "When does Ada Reed speak?"));

        // The session is stored as "+2 14:30", so 10 May gives 12.05 and 11 May gives 13.05. The
        // backend is not restarted, hence a date fixed at loading would fail here.
        Clock.Advance(TimeSpan.FromDays(1));

        Assert.StartsWith("Comets\n13.05 14:30", await AskAsync(venue, "When does Ada Reed speak?"));
    }

    private async Task<string?> AskAsync(JsonNode bot, string question)
    {
        var body = new JsonObject { ["query"] = question, ["rerank_top_k"] = 3, ["weights"] = new JsonArray(0.4, 0.6) };
        return (string?)(await Visitor.CallAsync($"POST {bot["botUrl"]}", body.ToJsonString()))["response"];
    }
}
