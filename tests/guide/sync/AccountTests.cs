/*
 * Checks what the guide keeps when an answer is unusable, when coins are collected during a
 * report, and when the app is started again. The first two tests call single Loader steps on a
 * GuideRun, while the last goes through two whole starts on one folder. Signing in means posting
 * SignUp and storing the returned access token by hand.
 */
using System.Text.Json.Nodes;
using Orvenda.Collections;
using Orvenda.Engine.Device;
using Orvenda.Guide.Tests.Resilience;

namespace Orvenda.Guide.Tests.Sync;

public sealed class AccountTests
{
    [Fact]
    public void A_configuration_that_cannot_be_read_is_a_failure_and_keeps_the_last_one()
    {
        using var guide = new GuideRun();
        Assert.True(guide.Run(Loader.GetConfiguration()));
        Assert.Equal("1.0", guide.Data.ConfigurationValue("minVersionAndroid"));

        // Garble leaves the success status alone and swaps only the body, so the failure has to
        // come from reading the answer. The path must match exactly, including its last slash.
        guide.Faults.Garble("/api/data/versions/", "<html>Bad gateway</html>");

        Assert.False(guide.Run(Loader.GetConfiguration()));
        Assert.Equal("1.0", guide.Data.ConfigurationValue("minVersionAndroid"));
    }

    [Fact]
    public void A_signed_in_user_gets_the_achievements_with_the_token_and_keeps_coins_collected_meanwhile()
    {
        using var guide = new GuideRun();
        guide.Refresh();
        var answer = guide.Run(NetworkUtility.Request.Post.Data(
            API.POST["SignUp"], new Dictionary<string, string> { ["username"] = "ada", ["password"] = "Engine1843" }));
        Platform.Credentials.Set(Loader.AccessTokenKey, JsonNode.Parse(answer.JSON)!["access"]!.GetValue<string>());

        // Clears the transfers recorded so far, so that only those made from here on are checked.
        guide.Faults.Arm();
        guide.Run(Loader.GetToken(true));

        Assert.True(guide.Data.Authenticated);
        var achievements = guide.Faults.Sent.Where(sent => sent.Address.Contains("/api/achievement/", StringComparison.Ordinal));
        Assert.All(achievements, sent => Assert.True(sent.Token));
        // Assert.All passes on an empty sequence, so this proves that such requests were sent at
        // all.
        Assert.NotEmpty(achievements);

        guide.Run(Loader.AssertCoins(true));
        CoinsResponse.SaveClickedCoin(40);
        var report = Loader.ClickCoins(CoinsResponse.LoadClickedCoins());
        // Saved after the report took its list but before it is run to its end: only 40 may be
        // struck off, and 41 has to stay.
        CoinsResponse.SaveClickedCoin(41);
        guide.Run(report);

        Assert.Equal([41], CoinsResponse.LoadClickedCoins());
        Assert.Contains(40, guide.Data.CoinsResponse.ClickedCons);
        guide.StopServer();
        guide.Run(Loader.AssertCoins(false));
        Assert.Contains(40, guide.Data.CoinsResponse.ClickedCons);
    }

    [Fact]
    public async Awaitable Coins_collected_out_of_reach_of_the_backend_are_told_at_the_next_start_that_reaches_it()
    {
        using var folder = new TempFolder();
        SmallTown.Write(folder["content"]);
        await using (var first = await AppRun.StartAsync(folder))
        {
            first.UntilHome();
            var answer = first.Loop.Run(NetworkUtility.Request.Post.Data(
                API.POST["SignUp"], new Dictionary<string, string> { ["username"] = "ada", ["password"] = "Engine1843" }));
            Platform.Credentials.Set(Loader.AccessTokenKey, JsonNode.Parse(answer.JSON)!["access"]!.GetValue<string>());
            // The coin is only saved here, not reported, so telling the backend is left to the
            // second start.
            CoinsResponse.SaveClickedCoin(40);
        }

        await using var again = await AppRun.StartAsync(folder);
        again.UntilHome();

        Assert.True(DATA.Required.Authenticated);
        Assert.Empty(CoinsResponse.LoadClickedCoins());
        Assert.True(DATA.Required.CoinsResponse.Coins!.SelectMany(venue => venue.coins).Single(coin => coin.id == 40).collected);
    }
}
