/*
 * Sends requests that must be turned down and checks the status: 403 without the right key, 401
 * without an account, 400 for input that cannot be used, and 404 or 405 for what is not there.
 * Where several reasons could apply, a test first clears the others away, for instance by signing
 * up, so that the status can only come from the one it means.
 */
namespace Orvenda.Backend.Tests;

public class RefusalTests : BackendTest
{
    [Theory]
    [InlineData(null)]
    [InlineData("guess")]
    public async Task The_api_needs_its_key(string? key)
    {
        Visitor.ApiKey = key;
        await Visitor.ExpectRefusalAsync(403, "GET /api/v3/locations/versions");
        await Visitor.ExpectRefusalAsync(403, "POST /auth/users/", Visitor.Login("ada"));
        await Visitor.ExpectRefusalAsync(403, "POST /api/chat/1/", """{"query": "mammoth"}""");
        await Visitor.ExpectRefusalAsync(403, "GET /route/v1/foot/0.003,0.001;0.007,0.001");
    }

    /// <summary>
    /// The bodies are well formed and name things that exist, so the missing account is the only
    /// ground for refusal. Reading coins is open to guests; reporting them is not.
    /// </summary>
    [Theory]
    [InlineData("GET /auth/users/me/", null)]
    [InlineData("PUT /auth/users/me/", """{"avatar": 4, "phone": "", "gender": 0}""")]
    [InlineData("POST /api/coins/", """{"coinIds": [40]}""")]
    [InlineData("POST /api/achievement/", """{"sub_achievement_id": 51}""")]
    [InlineData("POST /api/v4/locations/1/routes/30/stages/31/mark_complete/", "null")]
    public Task A_guest_has_no_profile_and_no_progress(string line, string? body) => Visitor.ExpectRefusalAsync(401, line, body);

    [Theory]
    [InlineData(404, "GET /api/v3/locations/9/", null)]
    [InlineData(404, "GET /api/v3/locations/99999999999/", null)]
    [InlineData(404, "GET /auth/users/1/", null)]
    [InlineData(405, "DELETE /api/coins/", null)]
    [InlineData(400, "GET /api/v3/locations/1/?language=../x", null)]
    [InlineData(400, "POST /auth/users/", """{"username": " ", "password": "Secret123"}""")]
    [InlineData(400, "POST /auth/users/", """{"username": "bob", "password": "short1A"}""")]
    [InlineData(400, "POST /auth/users/", """{"username": "\ud800", "password": "Secret123"}""")]
    [InlineData(400, "PUT /auth/users/me/", """{"avatar": 5, "phone": "", "gender": 0}""")]
    [InlineData(400, "POST /api/coins/", """{"coinIds": [40, 1e40]}""")]
    [InlineData(404, "POST /api/coins/", """{"coinIds": [999]}""")]
    [InlineData(404, "POST /api/achievement/", """{"sub_achievement_id": 50}""")]
    [InlineData(404, "POST /api/v4/locations/2/routes/30/stages/31/mark_complete/", "null")]
    [InlineData(404, "POST /api/chat/9/", """{"query": "mammoth"}""")]
    [InlineData(400, "POST /api/chat/1/", """{"query": " "}""")]
    [InlineData(404, "GET /tiles/2/4/0.png", null)]
    [InlineData(404, "GET /tiles/40/0/0.png", null)]
    public async Task A_bad_request_is_told_what_is_wrong(int status, string line, string? body)
    {
        await Visitor.SignUpAsync("ada");
        await Visitor.ExpectRefusalAsync(status, line, body);
    }

    [Theory]
    [InlineData("POST /auth/users/", "username")]
    [InlineData("POST /auth/jwt/create/", "username")]
    [InlineData("PUT /auth/users/me/", "avatar")]
    [InlineData("POST /api/coins/", "coinIds")]
    [InlineData("POST /api/achievement/", "sub_achievement_id")]
    [InlineData("POST /api/chat/1/", "query")]
    public async Task No_body_makes_the_server_fail(string line, string key)
    {
        await Visitor.SignUpAsync("ada");
        // From no body at all to the right key with a wrong value. The 5000 open brackets go far
        // beyond the 64 levels that System.Text.Json reads by default. [{}] is a list, as coinIds
        // should be, but of the wrong things.
        string[] bodies =
        [
            "", "null", "[]", "{}", "{", "7", new('[', 5000), """{"\ud800": 1}""",
            $$"""{"{{key}}": null}""", $$"""{"{{key}}": 1.5}""", $$"""{"{{key}}": [{}]}""",
        ];
        // One backend takes the bodies in turn, so it must also still be answering after the worst
        // of them.
        foreach (var body in bodies)
            await Visitor.ExpectRefusalAsync(400, line, body);
    }

    [Fact]
    public async Task No_address_reaches_a_file_that_the_content_does_not_name()
    {
        var secret = Folder["data/backend/api.key"];
        File.Delete(Folder["content/venues/museum/en.ogg"]);
        // The link is made while the backend runs, after the content was read, so where a name
        // leads has to be checked when it is asked for. The old file is deleted first because a
        // link cannot be made over it.
        File.CreateSymbolicLink(Folder["content/venues/museum/en.ogg"], secret);
        // The first two lie inside the content folder but are not media that it offers. The others
        // try to leave it: by dots, by escaped dots and slashes, by a full path and, last, through
        // the link.
        string[] names =
        [
            "pictures/unlisted.txt", "venues/museum/routes.json", "../data/backend/api.key", "..%2Fdata%2Fbackend%2Fapi.key",
            "%2e%2e/data/backend/api.key", "..%5Cdata%5Cbackend%5Capi.key", secret, "", "venues/museum/en.ogg",
        ];
        foreach (var name in names)
            await Visitor.ExpectRefusalAsync(404, $"GET /media/{name}");
    }
}
