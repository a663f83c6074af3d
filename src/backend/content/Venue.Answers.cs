/*
 * Turns the venue's stored records, which hold every language, into answers in one. In copies a
 * record, and the copy is then filled in with ids, states and totals, so the stored nodes stay
 * untouched and can serve the next request. Fields that the app needs in every language are taken
 * from the stored record, paired by position with the copy, which has lost the other languages.
 * The summary stays empty until SetItemsAside has called Summarise.
 */
namespace Orvenda.Backend;

// The venue as the app reads it: in one language, with everything filled in that can be worked out.
internal sealed partial class Venue
{
    /// <summary>
    /// Sent as numbers, so the order counts: 0 in progress, 1 completed, 2 closed.
    /// </summary>
    private enum StageState { InProgress, Completed, Closed }

    /// <summary>The summary's key for each kind of item, in the order of the kinds' numbers.</summary>
    private static readonly string[] s_countKeys =
        ["worldItemsNormal", "worldItemsModel", "worldItemsVideo", "worldItemsHall", "worldItemsElevator"];

    /// <summary>The counts of the venue's things, made while the items are at hand.</summary>
    private JsonObject _summary = [];

    /// <summary>The id and the name, with which several answers introduce a venue.</summary>
    public JsonObject Heading(string language) => new() { ["id"] = Id, ["name"] = Name(language) };

    public JsonObject Describe(string language, string address)
    {
        var answer = Record.In(language)!.AsObject();
        answer.Remove("parent");
        answer["isSubLocation"] = Parent is not null;
        answer["subLocations"] = Wings.Select(wing => wing.Describe(language, address)).ToJsonArray();
        // A wing that names no city takes its parent's; with neither, the app gets an empty object
        // rather than null.
        answer["city"] = (City ?? Parent?.City).In(language) ?? new JsonObject();
        answer["summary"] = _summary.DeepClone();
        // In keeps the order of lists, so the nth zone of the copy is the nth zone of the record.
        foreach (var (zone, written) in Zones(answer).Zip(Zones(Record)))
            zone["title"] = JoinTitle(written["title"]);
        if (answer["botCustomField"] is not null)
            ChatApi.Advertise(answer, address, Id, language);
        return answer;
    }

    public JsonObject DescribeItems(string language, DateTime today)
    {
        var items = Items.Select(item => DescribeItem(item, language, today)).ToJsonArray();
        // Nodes compare by reference, so repeated tags are told apart by their text. ToJsonArray
        // then copies them, as each still belongs to its item.
        var tags = items.SelectMany(item => item!["tags"]?.AsArray() ?? []).DistinctBy(tag => (string?)tag);
        return new() { ["elements"] = items, ["tags"] = tags.ToJsonArray() };
    }

    public JsonObject DescribeMarkers(string language) =>
        new() { ["elements"] = Markers.Select(marker => marker.In(language).With("locationId", Id)).ToJsonArray() };

    /// <summary>
    /// The heading is built anew for each beacon, because a node can have only one parent.
    /// </summary>
    public IEnumerable<JsonNode> DescribeBeacons(string language) =>
        Beacons.Select(beacon => beacon.In(language).With("location", Heading(language)));

    public JsonArray DescribeRoutes(string language, IReadOnlySet<int> completed) => Routes.Select(route =>
    {
        var answer = route.In(language)!;
        // The first stage not completed is the one in progress, even if later ones are done: with
        // stages 1, 2, 3 and only 1 completed, the states are 1, 0, 2; with 1 and 3 completed, 1,
        // 0, 1.
        var current = route.Records("stages").FirstOrDefault(stage => !completed.Contains(stage.Id));
        foreach (var (index, (stage, written)) in answer.Records("stages").Zip(route.Records("stages")).Index())
        {
            // The comparison is by reference, so it has to use the stored stage and not its copy.
            var state = completed.Contains(stage.Id) ? StageState.Completed
                : written == current ? StageState.InProgress
                : StageState.Closed;
            stage["status"] = (int)state;
            // An order that was written is kept; otherwise stages count from 1.
            stage["order"] ??= index + 1;
            stage["tasks"] ??= new JsonArray();
            stage["description"] = Languages.Spread(written["description"] ?? "");
            stage["jsonData"] = Languages.Spread(written["quizzes"] ?? new JsonArray(), suffix: "questions");
            stage.Remove("quizzes");
        }
        return answer.With("totalStages", route.Records("stages").Count());
    }).ToJsonArray();

    public JsonObject DescribeCoins(string language, IReadOnlySet<int> collected)
    {
        var coins = Coins.Select(coin => coin.In(language).With("location", Id).With("collected", collected.Contains(coin.Id)));
        return Heading(language).With("coins", coins.ToJsonArray());
    }

    public JsonObject DescribeAchievements(string language, IReadOnlySet<int> done)
    {
        var achievements = Achievements.Select(achievement => achievement.In(language)).ToJsonArray();
        foreach (var achievement in achievements.Records())
        {
            var steps = achievement.Records("achievements").ToList();
            steps.ForEach(step => step["done"] = done.Contains(step.Id));
            // One step done of three gives about 33.3; an achievement without steps gives 0
            // instead of dividing by zero.
            achievement["progress"] = 100f * steps.Count(step => done.Contains(step.Id)) / Math.Max(steps.Count, 1);
        }
        return new() { ["name"] = Name(language), ["achievements"] = achievements };
    }

    /// <summary>
    /// The caller's today has to be a midnight, since a relative session's time of day is added to
    /// it: "+2 14:30" is then half past two in the afternoon, two days on.
    /// </summary>
    private JsonObject DescribeItem(JsonObject item, string language, DateTime today)
    {
        var answer = item.In(language).With("zoneTitle", JoinTitle(ZoneTitle(item)));
        foreach (var session in (answer["content"]?["hall"]).Records("events"))
            session.With("hall", item.Id).With("dateTime", SessionTime.Resolve(session.Text("dateTime"), today));
        return answer;
    }

    private JsonObject Summarise()
    {
        // Read once into a local, because after the items are set aside each use of the property
        // parses their text again.
        var items = Items;
        var summary = new JsonObject
        {
            ["totalWorldItems"] = items.Count,
            ["totalCalibrationImages"] = Markers.Length,
            ["totalRoutes"] = Routes.Length,
        };
        // An item without a type counts as kind 0; one of a kind beyond the keys shows only in the
        // total.
        foreach (var (kind, key) in s_countKeys.Index())
            summary[key] = items.Count(item => (item.Integer("displayItemType") ?? 0) == kind);
        return summary;
    }

    private static IEnumerable<JsonObject> Zones(JsonObject venue) =>
        venue["buildingConfig"].Records("floors").SelectMany(floor => floor.Records("zones"));

    // The app identifies a zone by its name and its title, so the title has to be the same text in every language.
    private static string JoinTitle(JsonNode? title) => Languages.IsTranslated(title)
        ? string.Join(" / ", Languages.Codes.Select(language => (string?)title.In(language)))
        : (string?)title ?? "";
}
