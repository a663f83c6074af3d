using System.Collections.Concurrent;

namespace Orvenda.Backend;

/// <summary>The assistants: one for each venue, and one for the whole town on the home screen.</summary>
internal sealed class ChatApi(ContentFolder content)
{
    private const int TownBot = 0;
    private const int LongestQuestion = 4000;

    /// <summary>
    /// The index of each assistant's texts in each language, made at its first question. Sessions are dated from today,
    /// so an index is only good for the day that it was made on.
    /// </summary>
    private readonly ConcurrentDictionary<(int Bot, string Language), (DateTime Day, Lazy<SearchIndex> Index)> _indexes = [];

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
            : [], Router.Needs.Files);
        router.Post("/api/chat/{bot}/", Answer);
    }

    private JsonObject Answer(Call call)
    {
        var venue = call.Id("bot") == TownBot ? null : content.GetVenue(call.Id("bot"));
        var question = call.Text("query", LongestQuestion).Trim();
        if (question.Length == 0)
            throw Refusal.BadRequest("The question is empty.");

        var answer = ChatAgent.Answer(question, call.Language, language => IndexOf(venue, language, call.Today));
        return new() { ["response"] = answer, ["total_attempts"] = 1, ["final_query"] = question };
    }

    private SearchIndex IndexOf(Venue? venue, string language, DateTime today)
    {
        var made = _indexes.AddOrUpdate((venue?.Id ?? TownBot, language), _ => Make(), (_, old) => old.Day == today ? old : Make());
        return made.Index.Value;

        (DateTime, Lazy<SearchIndex>) Make() => (today, new(() =>
        {
            var passages = new PassageCollector(language, today);
            return new SearchIndex(venue is null ? passages.OfTown(content) : passages.OfVenue(venue), language);
        }));
    }
}
