namespace Orvenda.Backend;

/// <summary>The assistants: one for each venue, and one for the whole town on the home screen.</summary>
internal sealed class ChatApi(ContentFolder content)
{
    private const int TownBot = 0;
    private const int LongestQuestion = 4000;

    /// <summary>Completes a record that offers an assistant. The app wants the canned answers as JSON inside a string.</summary>
    public static JsonObject Advertise(JsonObject record, string address, int bot, string language)
    {
        record["botUrl"] ??= $"{address}/api/chat/{bot}/?language={language}";
        return record.With("botCustomField", record["botCustomField"]?.ToJsonString(Json.Unescaped) ?? "{}");
    }

    public void Map(Router router)
    {
        router.Get("/api/bot-data/", call => content.Bot.In(call.Language) is JsonObject bot
            ? new JsonArray(Advertise(bot, content.Address, TownBot, call.Language))
            : []);
        router.Post("/api/chat/{bot}/", Answer);
    }

    private JsonObject Answer(Call call)
    {
        var venue = call.Id("bot") == TownBot ? null : content.GetVenue(call.Id("bot"));
        var question = call.Text("query", LongestQuestion).Trim();
        if (question.Length == 0)
            throw Refusal.BadRequest("The question is empty.");

        var answer = ChatAgent.Answer(question, call.Language, language =>
        {
            var passages = new PassageCollector(language, call.Today);
            return venue is null ? passages.OfTown(content) : passages.OfVenue(venue);
        });
        return new() { ["response"] = answer, ["total_attempts"] = 1, ["final_query"] = question };
    }
}
