namespace Orvenda.Backend.Tests;

public class LocalBackendTests : BackendTest
{
    [Fact]
    public async Task An_identity_read_before_the_first_start_is_the_one_served()
    {
        var identity = BackendIdentity.Load(Folder["other"]);
        await using var backend = await LocalBackend.StartAsync(Options with { DataFolder = Folder["other"] });
        using var visitor = new Visitor(identity);

        await visitor.ReadAsync("GET /api/v3/cities/");
        Assert.False(identity.Certificate.HasPrivateKey);
        Assert.NotEqual(Identity.ApiKey, identity.ApiKey);
        await Assert.ThrowsAsync<HttpRequestException>(() => Visitor.SendAsync($"GET {identity.ProbeUrl}"));
    }

    [Fact]
    public async Task A_chosen_port_is_kept_unless_it_was_taken()
    {
        var other = Options with { DataFolder = Folder["other"] };
        var (taken, own) = (Identity.Port, BackendIdentity.Load(other.DataFolder).Port);

        var error = await Assert.ThrowsAsync<BackendException>(() => LocalBackend.StartAsync(other with { Port = taken }));
        Assert.Contains($"{taken}", error.Message);
        Assert.Equal(own, BackendIdentity.Load(other.DataFolder).Port);

        await StopAsync();
        await StartAsync(other with { Port = taken });
        Assert.Equal(taken, BackendIdentity.Load(other.DataFolder).Port);
    }

    [Theory]
    [InlineData("port", "")]
    [InlineData("api.key", "not what it was")]
    [InlineData("signing.key", "0123")]
    [InlineData("certificate.pem", "<html>502</html>")]
    public async Task A_damaged_key_is_set_aside_and_made_again(string name, string damage)
    {
        await StopAsync();
        var path = Folder[$"data/backend/{name}"];
        File.WriteAllText(path, damage);

        await StartAsync(Options);

        Assert.Equal(damage, File.ReadAllText(path + ".damaged"));
        Assert.NotEqual(damage, File.ReadAllText(path));
        using var visitor = new Visitor(BackendIdentity.Load(Folder["data"]));
        await visitor.ReadAsync("GET /api/v3/cities/");
    }

    [Theory]
    [InlineData("not what it was")]
    [InlineData("SQLite format 3\0 and then nothing")]
    public async Task Damaged_accounts_are_set_aside_and_begun_again(string damage)
    {
        await Visitor.SignUpAsync("ada");
        await StopAsync();
        var path = Folder["data/backend/users.db"];
        File.WriteAllText(path, damage);
        File.WriteAllText(path + "-journal", "a journal of the damaged one");

        await StartAsync(Options);

        Assert.True(Backend.AccountsWereReset);
        Assert.Equal(damage, File.ReadAllText(path + ".damaged"));
        Assert.False(File.Exists(path + "-journal"));
        await Visitor.ExpectRefusalAsync(401, "GET /auth/users/me/");
        using var newcomer = new Visitor(Identity);
        await newcomer.SignUpAsync("ada");
        await newcomer.ReadAsync("GET /auth/users/me/");

        await StopAsync();
        await StartAsync(Options);
        Assert.False(Backend.AccountsWereReset);
    }
}
