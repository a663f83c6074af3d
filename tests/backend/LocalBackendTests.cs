/*
 * Starts backends on folders that the tests prepare and checks what a start makes of what it finds
 * there: keys, a port, accounts and content. The inherited backend runs on Options; a test that
 * damages its files stops it first and then starts it again on the same folder. Tests that need a
 * second backend give it the data folder "other". Where the content matters, ListenAsync takes the
 * place of StartAsync, because it returns while the content is still being read and leaves the
 * outcome in ContentRead.
 */
using System.Diagnostics;

namespace Orvenda.Backend.Tests;

public class LocalBackendTests : BackendTest
{
    [Fact]
    public async Task An_identity_read_before_the_first_start_is_the_one_served()
    {
        // Loading from a folder without an identity makes one there. The start below has to take
        // up the same key, port and certificate, or the request made with this identity would
        // fail.
        var identity = BackendIdentity.Load(Folder["other"]);
        await using var backend = await LocalBackend.StartAsync(Options with { DataFolder = Folder["other"] });
        using var visitor = new Visitor(identity);

        await visitor.ReadAsync("GET /api/v3/cities/");
        Assert.False(identity.Certificate.HasPrivateKey);
        Assert.NotEqual(Identity.ApiKey, identity.ApiKey);
        // Visitor is the inherited one here, made for the first backend. SendAsync hands back
        // refusals as responses, so an exception means that the connection itself failed: this
        // visitor does not accept the second backend's certificate.
        await Assert.ThrowsAsync<HttpRequestException>(() => Visitor.SendAsync($"GET {identity.ProbeUrl}"));
    }

    [Fact]
    public async Task A_chosen_port_is_kept_unless_it_was_taken()
    {
        var other = Options with { DataFolder = Folder["other"] };
        // The running backend holds the first port. The second is read before the failed start, so
        // that the test can tell whether the failure changed the stored one.
        var (taken, own) = (Identity.Port, BackendIdentity.Load(other.DataFolder).Port);

        var error = await Assert.ThrowsAsync<BackendException>(() => LocalBackend.StartAsync(other with { Port = taken }));
        Assert.Contains($"{taken}", error.Message);
        Assert.Equal(own, BackendIdentity.Load(other.DataFolder).Port);

        // Stopping frees the port. The same options now succeed, and the chosen port replaces the
        // folder's own in what Load returns.
        await StopAsync();
        await StartAsync(other with { Port = taken });
        Assert.Equal(taken, BackendIdentity.Load(other.DataFolder).Port);
    }

    /// <summary>
    /// The damage differs in kind: an empty file, text that is no key, and a web page in place of a
    /// certificate. The signing key "0123" is valid hex but only two bytes long, so a check for hex
    /// digits alone would let it pass.
    /// </summary>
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
        // The identity is read from disk again, since the key, port or certificate known before
        // the damage may have been replaced.
        using var visitor = new Visitor(BackendIdentity.Load(Folder["data"]));
        await visitor.ReadAsync("GET /api/v3/cities/");
    }

    /// <summary>
    /// The second case begins with the header of a real SQLite file, so the damage shows only to a
    /// reader that goes further than the first bytes.
    /// </summary>
    [Theory]
    [InlineData("not what it was")]
    [InlineData("SQLite format 3\0 and then nothing")]
    public async Task Damaged_accounts_are_set_aside_and_begun_again(string damage)
    {
        await Visitor.SignUpAsync("ada");
        await StopAsync();
        var path = Folder["data/backend/users.db"];
        File.WriteAllText(path, damage);
        // SQLite finds a journal by the name of its database. One left behind would be matched
        // with the new, empty database.
        File.WriteAllText(path + "-journal", "a journal of the damaged one");

        await StartAsync(Options);

        Assert.True(Backend.AccountsWereReset);
        Assert.Equal(damage, File.ReadAllText(path + ".damaged"));
        Assert.False(File.Exists(path + "-journal"));
        // This comes before the new ada signs up. While there are no accounts, the refusal cannot
        // depend on how an old token compares with a new account of the same name.
        await Visitor.ExpectRefusalAsync(401, "GET /auth/users/me/");
        using var newcomer = new Visitor(Identity);
        await newcomer.SignUpAsync("ada");
        await newcomer.ReadAsync("GET /auth/users/me/");

        // The flag tells of the latest start alone: a second start finds sound accounts and
        // reports no reset.
        await StopAsync();
        await StartAsync(Options);
        Assert.False(Backend.AccountsWereReset);
    }

    /// <summary>
    /// The museum's venue file is a pipe that nothing writes yet, which holds the reading of the venues: meanwhile what
    /// the start asks first is answered, and a request for the catalogue waits, then gets the whole of it.
    /// </summary>
    [Fact]
    public async Task What_needs_no_venues_is_answered_while_they_are_read_and_the_rest_waits_for_them()
    {
        TinyTown.Write(Folder["held"]);
        var venue = Folder["held/venues/museum/venue.json"];
        var record = File.ReadAllText(venue);
        // mkfifo fails on a path that exists, so the file goes first. Its text is kept to be sent
        // through the pipe later.
        File.Delete(venue);
        using (var pipe = Process.Start("mkfifo", [venue]))
        {
            await pipe.WaitForExitAsync();
            Assert.Equal(0, pipe.ExitCode);
        }
        var options = Options with { DataFolder = Folder["other"], ContentFolder = Folder["held"] };
        await using var backend = await LocalBackend.ListenAsync(options);
        using var visitor = new Visitor(backend.Identity);

        // Left without await on purpose: the request stays open while the others are answered.
        var catalogue = visitor.CallAsync("GET /api/v3/locations/versions?language=en");
        await visitor.ReadAsync($"GET {backend.Identity.ProbeUrl}");
        AssertHas("""{"textPolicy": "Policy"}""", await visitor.CallAsync("GET /api/privacy_policy/?language=en"));
        AssertHas("""{"minVersionAndroid": "1.0"}""", await visitor.CallAsync("GET /api/data/versions/"));
        await visitor.SignUpAsync("ada");
        AssertHas("""{"username": "ada"}""", await visitor.CallAsync("GET /auth/users/me/"));
        // Checked after several full round trips, so a catalogue that did not wait would have had
        // time to arrive.
        Assert.False(catalogue.IsCompleted);
        Assert.False(backend.ContentRead.IsCompleted);

        // Opening a pipe to write blocks until a reader has it open, so this runs on another
        // thread. The record then lets the reading of the venues go on.
        await Task.Run(() => File.WriteAllText(venue, record));
        AssertHas("""[{"id": 1, "version": "1.2.3"}, {"id": 2, "version": "1.0.0"}]""", await catalogue);
        await backend.ContentRead;
    }

    /// <summary>
    /// A content that fails does so after the backend listens: its reason ends the start, and a request that needs what
    /// could not be read is refused with it. The folder's own files are served early only when they were found sound.
    /// </summary>
    [Theory]
    [InlineData("venues", null, null, "has no folder \"venues\"", false)]
    [InlineData("cities.json", "\"en\"", "\"eng\"", "$[0].name: expected a string", false)]
    [InlineData("venues/annex/venue.json", "\"name\": \"Annex\", ", "", "\"name\" is missing", true)]
    public async Task A_content_that_fails_ends_the_start_with_its_reason(
        string path, string? find, string? replacement, string reason, bool policyServed)
    {
        TinyTown.Write(Folder["wrong"]);
        var file = Folder[$"wrong/{path}"];
        // Without a text to find, the path is a folder to delete. Otherwise the file is changed in
        // place, as when "en" becomes "eng" in cities.json.
        if (find is null)
            Directory.Delete(file, recursive: true);
        else
            File.WriteAllText(file, File.ReadAllText(file).Replace(find, replacement, StringComparison.Ordinal));
        var options = Options with { DataFolder = Folder["other"], ContentFolder = Folder["wrong"] };
        await using var backend = await LocalBackend.ListenAsync(options);
        using var visitor = new Visitor(backend.Identity);

        await visitor.ReadAsync($"GET {backend.Identity.ProbeUrl}");
        // ListenAsync has already returned without an error. The failure comes out of the
        // ContentRead task.
        Assert.Contains(reason, (await Assert.ThrowsAsync<BackendException>(() => backend.ContentRead)).Message);
        await ExpectUnavailableAsync("GET /api/v3/locations/versions");
        using (var policy = await visitor.SendAsync("GET /api/privacy_policy/"))
            Assert.Equal(policyServed, policy.IsSuccessStatusCode);
        // The check above shows only that the policy was not served. This one adds that the answer
        // is a 503 with the same reason.
        if (!policyServed)
            await ExpectUnavailableAsync("GET /api/privacy_policy/");

        async Task ExpectUnavailableAsync(string line)
        {
            using var response = await visitor.SendAsync(line);
            Assert.Equal(HttpStatusCode.ServiceUnavailable, response.StatusCode);
            Assert.Contains(reason, (string)JsonNode.Parse(await response.Content.ReadAsStringAsync())!["Message"]!);
        }
    }
}
