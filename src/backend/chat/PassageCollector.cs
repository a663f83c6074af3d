/*
 * Flattens venue records into passages in one language, the form that SearchIndex ranks and
 * ChatAgent quotes. OfTown and OfVenue are the ways in; both hand each venue to Collect, which
 * adds its canned answers, the venue itself, its routes and its items, and OfItem adds the
 * sessions held in an item. The place passed down ends up in Details, so it is both shown and
 * searched.
 */
using System.Globalization;

namespace Orvenda.Backend;

/// <summary>Gathers one language's texts into passages. Quizzes and hints are left out: they would spoil a quest.</summary>
internal sealed class PassageCollector(string language, DateTime today)
{
    private readonly Phrasebook _phrases = Phrasebook.Of(language);

    public IEnumerable<Passage> OfTown(ContentFolder content) =>
        CannedAnswers(content.Bot).Concat(content.Venues.SelectMany(venue => Collect(venue, venue.Name(language))));

    public IEnumerable<Passage> OfVenue(Venue venue) =>
        Collect(venue, place: "").Concat(venue.Wings.SelectMany(wing => Collect(wing, wing.Name(language))));

    /// <param name="place">The venue's name, if the visitor needs telling which venue is meant.</param>
    private IEnumerable<Passage> Collect(Venue venue, string place)
    {
        var record = venue.Record;
        var keywords = Join(" ", Text(record["locationType"], "name"), Texts(record, "categories"), Texts(record, "tags"));
        // The venue's own passage carries the metro instead of the place, since its title already
        // names it.
        return
        [
            .. CannedAnswers(record).Select(answer => answer with { Details = place }),
            new(venue.Name(language), Text(record["locationPreview"], "description"), Text(record, "metro"), keywords),
            .. venue.Routes.Select(route => new Passage(Text(route, "title"), Text(route, "description"), place, _phrases.Route)),
            .. venue.Items.SelectMany(item => OfItem(venue, item, place)),
        ];
    }

    private IEnumerable<Passage> OfItem(Venue venue, JsonObject item, string place)
    {
        var floor = venue.Floors.Count() > 1 && item.Text("floor") is { Length: > 0 } name ? _phrases.NameFloor(name) : "";
        var whereabouts = Join(" · ", place, (string?)venue.ZoneTitle(item).In(language) ?? "", floor);
        var (brief, full) = (Text(item, "descriptionShort"), Text(item, "descriptionFull"));
        // A short description that the full one repeats is dropped, so the answer does not say it
        // twice; an empty one counts as repeated.
        var text = full.Contains(brief) ? full : Join("\n", brief, full);
        yield return new(Text(item, "name"), text.Length > 0 ? text : Text(item, "teaser"),
            Join(" · ", whereabouts, Text(item, "schedule")), Texts(item, "tags"));

        foreach (var session in (item["content"]?["hall"]).Records("events"))
        {
            // The stored time is resolved against the collector's day, so passages hold fixed
            // dates and go stale when the day changes.
            var start = DateTime.Parse(SessionTime.Resolve(session.Text("dateTime"), today), CultureInfo.InvariantCulture);
            var when = start.ToString("dd.MM HH:mm", CultureInfo.InvariantCulture);
            var details = Join(" · ", when, Text(session, "speaker"), Text(item, "name"), whereabouts);
            yield return new(Text(session, "title"), Text(session, "description"), details, _phrases.Session);
        }
    }

    /// <summary>
    /// With no title, the question is weighed as one by SearchIndex, and ChatAgent gives the answer
    /// whole instead of an excerpt.
    /// </summary>
    private IEnumerable<Passage> CannedAnswers(JsonNode? bot) => (bot?["botCustomField"]).In(language).Records("blocks")
        .Select(block => new Passage(Title: "", block.Text("answer"), Keywords: block.Text("question")));

    private string Text(JsonNode? record, string key) => (string?)(record?[key]).In(language) ?? "";

    private string Texts(JsonNode record, string key) =>
        string.Join(' ', record[key].In(language)?.AsArray().GetValues<string>() ?? []);

    /// <summary>
    /// Empty and repeated parts vanish: "A", "", "A" gives just "A", with no stray separator.
    /// </summary>
    private static string Join(string separator, params string[] parts) =>
        string.Join(separator, parts.Where(part => part.Length > 0).Distinct());
}
