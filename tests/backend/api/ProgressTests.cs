/*
 * Plays a little as one visitor and checks what is counted, what survives a restart and who can
 * see it. PlayAsync reports a coin, an achievement and a finished stage; the tests then read the
 * lists that show them. Progress belongs to the account in the token, and guests see the lists as
 * if nothing had been played.
 */
namespace Orvenda.Backend.Tests;

public class ProgressTests : BackendTest
{
    [Fact]
    public async Task Progress_counts_once_however_often_it_is_reported_and_survives_a_restart()
    {
        await Visitor.SignUpAsync("ada");
        // Eight reports run at once with the same token, so repeats arrive both after one another
        // and at the same moment.
        await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => PlayAsync(Visitor)));
        await StopAsync();
        await StartAsync(Options);

        AssertHas("""{"Coins": [{"id": 1, "coins": [{"location": 1, "collected": false}, {"id": 41, "collected": true}]}]}""",
            await Visitor.CallAsync("GET /api/coins/?language=en"));
        // One of two coins is taken, however many reports came in. The achievements below count
        // the same way: one of two done makes 50.
        AssertHas("""{"Stats": [{"id": 1, "name": "Museum", "takenCoins": 1, "allCoins": 2}]}""",
            await Visitor.CallAsync("GET /api/coins/stats/?language=en"));
        AssertHas("""
            {"Achievements": [{"name": "Museum", "achievements": [
              {"progress": 50, "achievements": [{"id": 51, "done": true}, {"done": false}]}]}]}
            """, await Visitor.CallAsync("GET /api/achievement/?language=en"));
        AssertHas("""[{"stages": [{"status": 1}, {"status": 0}, {"status": 2}]}]""",
            await Visitor.CallAsync("GET /api/v4/locations/1/routes/?language=en"));
    }

    [Theory]
    [InlineData("/api/coins/")]
    [InlineData("/api/coins/stats/")]
    [InlineData("/api/achievement/")]
    [InlineData("/api/v4/locations/1/routes/")]
    public async Task Nobody_sees_the_progress_of_another(string path)
    {
        // Read as a guest before anyone plays. The raw text is kept, so any difference at all
        // would show.
        var untouched = await Visitor.ReadAsync($"GET {path}");
        using var player = new Visitor(Identity);
        await player.SignUpAsync("ada");
        await PlayAsync(player);

        // Proves that this list does show progress; without it the equal texts below would say
        // nothing.
        Assert.NotEqual(untouched, await player.ReadAsync($"GET {path}"));
        Assert.Equal(untouched, await Visitor.ReadAsync($"GET {path}"));
        await Visitor.SignUpAsync("bob");
        // Ada signed up first and has number 1. Naming her in the query must not show bob her
        // progress.
        Assert.Equal(untouched, await Visitor.ReadAsync($"GET {path}?user=1"));
    }

    [Fact]
    public async Task Nobody_changes_the_profile_of_another()
    {
        using var other = new Visitor(Identity);
        await other.SignUpAsync("ada");
        await Visitor.SignUpAsync("bob");

        // The body claims ada's number and name, but the change has to go to the account in the
        // token, which is bob's.
        await Visitor.CallAsync("PUT /auth/users/me/",
            """{"id": 1, "username": "ada", "avatar": 4, "phone": "5", "gender": 0}""");

        AssertHas("""{"id": 1, "avatar": "", "phone": ""}""", await other.CallAsync("GET /auth/users/me/"));
    }

    /// <summary>
    /// Coin 41 is sent twice and 999 is unknown, yet the report is accepted for the coin that
    /// exists. A report of 999 alone is refused with 404, as the refusal tests show.
    /// </summary>
    private static async Task PlayAsync(Visitor visitor)
    {
        // Coin 999 stands for one that has left the content since a guest picked it up.
        await visitor.CallAsync("POST /api/coins/", """{"coinIds": [41, 41, 999]}""");
        await visitor.CallAsync("POST /api/achievement/?language=en", """{"sub_achievement_id": 51}""");
        await visitor.CallAsync("POST /api/v4/locations/1/routes/30/stages/31/mark_complete/", "null");
    }
}
