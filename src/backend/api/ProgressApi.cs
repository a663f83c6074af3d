/*
 * Shows routes, coins and achievements together with what the visitor has done, and stores new
 * feats. The GET endpoints load the visitor's feats of one kind once and hand them to the venues
 * or count with them; a guest gets an empty set and so sees no progress. The POST endpoints need a
 * signed-in user and all end in Record, which checks the ids against the content before storing
 * them.
 */
namespace Orvenda.Backend;

/// <summary>Routes, coins and achievements: anyone may read them, and a signed-in visitor's progress is kept.</summary>
internal sealed class ProgressApi(ContentFolder content, UserStore users)
{
    public void Map(Router router)
    {
        router.Get("/api/v4/locations/{venue}/routes/",
            call => content.GetVenue(call.Id("venue")).DescribeRoutes(call.Language, users.Feats(call.Visitor, Feat.Stage)));
        router.Post("/api/v4/locations/{venue}/routes/{route}/stages/{stage}/mark_complete/", CompleteStage);
        router.Get("/api/coins/", ListCoins);
        router.Get("/api/coins/stats/", CountCoins);
        router.Post("/api/coins/", CollectCoins);
        router.Get("/api/achievement/", ListAchievements);
        router.Post("/api/achievement/", CompleteSubAchievement);
    }

    private IEnumerable<Venue> VenuesWithCoins => content.Venues.Where(venue => venue.Coins.Length > 0);

    private JsonObject ListCoins(Call call)
    {
        var collected = users.Feats(call.Visitor, Feat.Coin);
        return new() { ["Coins"] = VenuesWithCoins.Select(venue => venue.DescribeCoins(call.Language, collected)).ToJsonArray() };
    }

    /// <summary>
    /// Counts over the coins that a venue has now, so a collected coin that has left the content
    /// adds to neither number and takenCoins cannot exceed allCoins.
    /// </summary>
    private JsonObject CountCoins(Call call)
    {
        var collected = users.Feats(call.Visitor, Feat.Coin);
        var stats = VenuesWithCoins.Select(venue => venue.Heading(call.Language)
            .With("takenCoins", venue.Coins.Count(coin => collected.Contains(coin.Id)))
            .With("allCoins", venue.Coins.Length));
        return new() { ["Stats"] = stats.ToJsonArray() };
    }

    private JsonObject ListAchievements(Call call)
    {
        var done = users.Feats(call.Visitor, Feat.SubAchievement);
        var venues = content.Venues.Where(venue => venue.Achievements.Length > 0);
        return new() { ["Achievements"] = venues.Select(venue => venue.DescribeAchievements(call.Language, done)).ToJsonArray() };
    }

    private JsonObject CompleteStage(Call call)
    {
        // The route is sought in this venue alone, so the id of another venue's route does not
        // match.
        var route = content.GetVenue(call.Id("venue")).Routes.FirstOrDefault(route => route.Id == call.Id("route"));
        return Record(call.User, Feat.Stage, [call.Id("stage")], route.Records("stages"), "such stage on this route");
    }

    /// <summary>
    /// The user is evaluated first, so a guest is refused before the body is read.
    /// </summary>
    private JsonObject CollectCoins(Call call) =>
        Record(call.User, Feat.Coin, call.Integers("coinIds"), content.Venues.SelectMany(venue => venue.Coins), "such coin");

    private JsonObject CompleteSubAchievement(Call call)
    {
        // Flattens venues to achievements and those to their steps, because the body names a step
        // without its venue.
        var steps = content.Venues.SelectMany(venue => venue.Achievements).SelectMany(whole => whole.Records("achievements"));
        return Record(call.User, Feat.SubAchievement, [call.Integer("sub_achievement_id")], steps, "such sub-achievement");
    }

    // The app reports a guest's coins in one batch after login; one that has since left the content must not cost the rest.
    private JsonObject Record(User user, Feat kind, int[] ids, IEnumerable<JsonObject> existing, string what)
    {
        // Intersect also drops duplicates: from [5, 5, 9], with 9 unknown, only 5 is left and the
        // answer is 1.
        var known = ids.Intersect(existing.Select(record => record.Id)).ToList();
        // An empty list is no error and records 0; only a list in which no id is known is refused.
        if (known.Count == 0 && ids.Length > 0)
            throw Refusal.NotFound(what);
        // Feats that the user already has are skipped by the store but still counted in the
        // answer, so sending the same batch again is harmless and returns the same number.
        users.Record(user, kind, known);
        return new() { ["recorded"] = known.Count };
    }
}
