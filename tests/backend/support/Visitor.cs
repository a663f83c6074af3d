/*
 * Sends the tests' HTTP requests to a backend, with the API key and token it currently holds.
 * SendAsync builds every request; ReadAsync and CallAsync add a check for success and return text
 * or JSON, while ExpectRefusalAsync wants a given error status. SignUpAsync stores the token it
 * receives, so later requests are made as that user.
 */
using System.Security.Cryptography.X509Certificates;

namespace Orvenda.Backend.Tests;

/// <summary>A client that trusts the backend's certificate alone, with every check of the platform left on.</summary>
public sealed class Visitor : IDisposable
{
    public const string Password = "Secret123";

    private readonly HttpClient _http;
    private readonly string _address;

    public Visitor(BackendIdentity identity)
    {
        var handler = new SocketsHttpHandler { UseProxy = false };
        // The custom root replaces the system's own list, so a server with a certificate that does
        // not lead to this one is rejected. The proxy is off so that requests go straight to the
        // backend.
        handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { identity.Certificate },
            RevocationMode = X509RevocationMode.NoCheck,
        };
        (_http, _address, ApiKey) = (new HttpClient(handler), identity.Address, identity.ApiKey);
    }

    /// <summary>
    /// Starts as the backend's own key; set it to null to send requests without the header.
    /// </summary>
    public string? ApiKey { get; set; }

    public string? Token { get; set; }

    /// <summary>Sends a request such as "GET /probe", with the address exactly as it is written.</summary>
    public async Task<HttpResponseMessage> SendAsync(string line, string? body = null)
    {
        // The line is cut at spaces, so an address must have its spaces encoded: "GET /a b" would
        // ask for /a.
        var (method, target) = (line.Split(' ')[0], line.Split(' ')[1]);
        // Without this option Uri would tidy the path, resolving "/a/../b" to "/b" before the
        // backend saw it.
        var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        // A path is joined to the backend's address; a full address, such as one taken from an
        // answer, is used as it is.
        var address = new Uri(target.StartsWith('/') ? _address + target : target, verbatim);
        using var request = new HttpRequestMessage(new HttpMethod(method), address);
        request.Content = body is null ? null : new StringContent(body, null, "application/json");
        if (ApiKey is not null)
            request.Headers.Add("ORVENDA-API-KEY", ApiKey);
        // Added without validation, so that a malformed token reaches the backend instead of
        // throwing here.
        if (Token is not null)
            request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {Token}");
        return await _http.SendAsync(request);
    }

    public async Task<string> ReadAsync(string line, string? body = null)
    {
        using var response = await SendAsync(line, body);
        var text = await response.Content.ReadAsStringAsync();
        // The body goes into the failure message, which shows the backend's reason beside the
        // status.
        Assert.True(response.IsSuccessStatusCode, $"{line}: {response.StatusCode} {text}");
        return text;
    }

    public async Task<JsonNode> CallAsync(string line, string? body = null) => JsonNode.Parse(await ReadAsync(line, body))!;

    /// <summary>
    /// A refusal must be JSON with a Type and a Message that are not empty, besides having the
    /// status.
    /// </summary>
    public async Task ExpectRefusalAsync(int status, string line, string? body = null)
    {
        using var response = await SendAsync(line, body);
        Assert.Equal((HttpStatusCode)status, response.StatusCode);
        var error = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        Assert.NotEmpty((string)error["Type"]!);
        Assert.NotEmpty((string)error["Message"]!);
    }

    public async Task SignUpAsync(string name) => Token = (string?)(await CallAsync("POST /auth/users/", Login(name)))["access"];

    /// <summary>
    /// Name and password are put in unescaped, so they must not contain quotes or backslashes.
    /// </summary>
    public static string Login(string name, string password = Password) =>
        $$"""{"id": 0, "username": "{{name}}", "password": "{{password}}", "avatar": "", "phone": "", "gender": -1}""";

    public void Dispose() => _http.Dispose();
}
