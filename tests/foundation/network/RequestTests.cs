/*
 * Checks the requests that Get, Post and Put send, the outcome their callers see, and the rules
 * for which host may receive the API key and the bearer token. Most tests start a request, pass
 * its task to Run, which drives it on the device's loop, and then read Server.Requests and
 * _device.Lines. Where the handler or the settings matter, a test builds a Network of its own
 * instead. xUnit makes a new instance for each test case, so requests and log lines start out
 * empty.
 */
using Orvenda.Engine.Device;
using static Orvenda.Collections.NetworkUtility.Request;
using Reply = Orvenda.Testing.TestServer.Reply;

namespace Orvenda.Collections.Tests;

public sealed class RequestTests : IDisposable
{
    private const string KeyHeader = "ORVENDA-API-KEY";

    private readonly TestDevice _device = new();

    private TestServer Server => _device.Server;

    public void Dispose() => _device.Dispose();

    [Fact]
    public void Each_form_sends_its_method_body_and_token_with_the_key_and_the_content_type()
    {
        // The reply opens with a byte order mark, which is not valid JSON, so the Convert check
        // below passes only if the mark is dropped before parsing.
        var url = Server.On("/api", new("\uFEFF{\"message\": \"ответ\"}"));
        var data = new ErrorData("т", "m");
        const string Body = """{"Type":"т","Message":"m"}""";
        (Func<Task<Response>> Send, string Method, string Body, string? Authorization)[] forms =
        [
            (() => Get.Data(url), "GET", "", null),
            (() => Get.Data(url, ""), "GET", "", null),
            (() => Get.Data(url, "t"), "GET", "", "Bearer t"),
            (() => Get.Data(url, "t", data), "GET", Body, "Bearer t"),
            (() => Get.Data(url, "t", isAuthenticated: false), "GET", "", null),
            (() => Get.PrivateData(url, "t", true), "GET", "", "Bearer t"),
            (() => Post.Data(url, data), "POST", Body, null),
            (() => Post.Data(url, "t", data: null), "POST", "null", "Bearer t"),
            (() => Post.Data(url, "t", true, data), "POST", Body, "Bearer t"),
            (() => Post.Data(url, "t", false, data), "POST", Body, null),
            (() => Put.Data(url, "t", data), "PUT", Body, "Bearer t"),
        ];

        // The forms are delegates, so each request starts only on its turn and Last() belongs to
        // it. The table fixes the edge cases: an empty token sends no Authorization header,
        // isAuthenticated: false holds back even a given token, and null data is posted as the
        // JSON text null, not as an empty body.
        foreach (var form in forms)
        {
            var response = Run(form.Send());
            var (method, _, headers, body) = Server.Requests.Last();
            Assert.Equal((form.Method, form.Body, form.Authorization),
                (method, body, headers.GetValueOrDefault("Authorization")));
            Assert.Equal((TestDevice.ApiKey, "application/json"), (headers[KeyHeader], headers["Content-Type"]));
            Assert.Equal((true, "ответ"), (response.Success, response.Convert<ErrorData>()?.Message));
        }
        Assert.Equal(forms.Select(form => $"Request {form.Method} completed!"), _device.Lines);
    }

    [Fact]
    public void Private_data_is_not_asked_for_by_a_guest()
    {
        // The last argument, false, ends the call before anything is sent. The caller gets a
        // success with empty JSON, so Success alone does not tell that no data was fetched.
        Assert.True(Run(Get.PrivateData(Server.Url("/api"), "t", false)) is { Success: true, JSON: "" });
        Assert.Empty(Server.Requests);
        Assert.Empty(_device.Lines);
    }

    /// <summary>
    /// An error is made from a JSON object, with a null or absent Type or Message shown as empty
    /// text. A blank body gets the stock Request error, and a body that is not a JSON object, such
    /// as HTML or an array, gives no error at all.
    /// </summary>
    [Theory]
    [InlineData("""{"Type": "Auth", "Message": "No"}""", "Error: Auth - No")]
    [InlineData("""{"Type": null, "detail": 1}""", "Error:  - ")]
    [InlineData("  ", "Error: Request - Unknown request error")]
    [InlineData("<html>", null)]
    [InlineData("[]", null)]
    public void A_refusal_keeps_its_body_and_logs_no_secret(string body, string? error)
    {
        var response = Run(Post.Data(Server.On("/api", new(body, 401)), "the-token", new ErrorData("the-password")));

        Assert.Equal((false, body, error), (response.Success, response.JSON, response.Error?.ToString()));
        // The address must be in the log. This also keeps the next assert from passing merely
        // because nothing was logged.
        Assert.Contains(Server.Url("/api"), _device.Lines);
        Assert.DoesNotMatch($"the-token|the-password|{TestDevice.ApiKey}", string.Concat(_device.Lines));
    }

    [Fact]
    public void A_time_out_a_cut_answer_a_redirect_loop_and_a_cancellation_are_failures_and_not_errors()
    {
        // The server never answers here, so only the timeout can end the first request.
        var silent = Server.On("/silent", new("") { After = Reply.Never });
        Assert.False(Run(Get.Data(silent, timeout: 1)).Success);
        Assert.False(Run(Get.Data(Server.On("/cut", new("{}") { Missing = 5 }))).Success);
        Assert.False(Run(Get.Data(Server.On("/loop", new("", 302) { Location = "/loop" }))).Success);

        using var cancellation = new CancellationTokenSource();
        // A timeout of 0 must not end the request at once: the log is expected to say canceled, so
        // the token has to be what stops it.
        var request = Post.Data(silent, new ErrorData(), cancellation.Token, timeout: 0);
        // The earlier requests were all GETs, so a last method of POST shows that this one has
        // reached the server. Cancelling sooner could test a request that was never sent.
        _device.Loop.Until(() => Server.Requests.Last().Method == "POST");
        cancellation.Cancel();

        Assert.False(Run(request).Success);
        Assert.Equal([$"Request POST canceled: {silent}", "Request POST completed!"], _device.Lines[^2..]);
    }

    [Fact]
    public void A_request_that_cannot_be_put_together_fails_the_caller_without_showing_the_token()
    {
        // A bad address throws to the caller here, whereas Load.Text answers a file address with
        // null.
        Assert.Throws<UriFormatException>(() => Run(Get.Data("file:///etc/passwd")));
        // The line break makes the token an invalid header value. ToString covers inner exceptions
        // as well as the message, so the token may appear in none of them.
        var error = Assert.Throws<FormatException>(() => Run(Get.Data(Server.Url("/api"), "the-token\r\nX: y")));

        Assert.DoesNotContain("the-token", error.ToString());
        Assert.Empty(_device.Lines);
    }

    /// <summary>
    /// The port counts, and the default 443 equals none given, while letter case in the host does
    /// not. In the address with an @, the host is evil.test and the text before the sign is only
    /// user info. The probe address is refused although it is on the backend's host.
    /// </summary>
    [Theory]
    [InlineData("https://api.example.org/x", true)]
    [InlineData("https://API.example.org:443/x", true)]
    [InlineData("https://bot.example.org:8443/x", true)]
    [InlineData("https://bot.example.org/x", false)]
    [InlineData("http://api.example.org/x", false)]
    [InlineData("https://api.example.org.evil.test/x", false)]
    [InlineData("https://api.example.org@evil.test/x", false)]
    [InlineData("https://api.example.org/probe", false)]
    public void The_key_is_only_for_the_backend_and_the_listed_hosts_over_https(string url, bool allowed)
    {
        var settings = new NetworkSettings
        {
            BackendHost = "api.example.org",
            ApiKeyHosts = ["bot.example.org:8443"],
            ProbeAddress = "https://api.example.org/probe",
        };

        Assert.Equal(allowed, settings.MayReceiveApiKey(new Uri(url)));
    }

    [Fact]
    public void The_probe_and_other_hosts_get_neither_the_key_nor_the_token()
    {
        using var other = new TestServer(secure: false);

        // A token is passed to both requests on purpose: they must still succeed, only without the
        // two headers.
        Assert.True(Run(Get.Data(Server.On("/probe", new("")), "t")).Success);
        Assert.True(Run(Post.Data(other.On("/bot", new("")), "t", null)).Success);
        Assert.All(Server.Requests.Concat(other.Requests), request =>
            Assert.Empty(request.Headers.Keys.Intersect([KeyHeader, "Authorization"], StringComparer.OrdinalIgnoreCase)));
    }

    [Fact]
    public void Only_the_pinned_certificate_is_trusted_and_only_on_its_host()
    {
        // The twin shares the good certificate but is another host, while the stranger has a
        // certificate of its own.
        using var twin = new TestServer(Server.Certificate);
        using var stranger = new TestServer();
        Assert.False(Run(Get.Data(twin.On("/", new("")))).Success);

        // Only BackendHost changes, so the stranger is now the named backend and its certificate
        // is what remains to refuse it.
        var settings = Platform.Network.Settings with { BackendHost = stranger.Host };
        using var network = new Network(settings, settings.CreateHandler());
        Assert.Throws<HttpRequestException>(() => _device.Loop.Run(network.Download(stranger.On("/", new("")))));

        // Empty lists show that the refusal comes before a request is handed over, not after its
        // answer.
        Assert.Empty(twin.Requests.Concat(stranger.Requests));
    }

    [Fact]
    public void Secrets_follow_a_redirect_on_their_host_only_and_nothing_follows_one_to_plain_http()
    {
        using var other = new TestServer(Server.Certificate);
        using var plain = new TestServer(secure: false);
        Server.On("/first", new("", 307) { Location = "/second" });
        Server.On("/second", new("", 303) { Location = other.On("/third", new("end")) });
        // With AllowAutoRedirect on, the handler would follow redirects itself, and Network could
        // not decide at each hop which headers to keep.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false };
        handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, _) => Server.Certificate.Equals(certificate);
        using var network = new Network(new(), handler);

        var transfer =
            new Transfer(Server.Url("/first")) { Method = HttpMethod.Post, Body = [65], SecretHeaders = [("Key", "k")] };
        Assert.Equal("end"u8, _device.Loop.Run(network.Send(transfer)).BodyOrThrow());
        // The 307 keeps the POST, its body (byte 65 is A) and the secret header on the same host.
        // The 303 turns the request into a GET without a body, and the header is dropped because
        // the host changes.
        Assert.Equal([("POST", "A", true), ("POST", "A", true), ("GET", "", false)],
            Server.Requests.Concat(other.Requests)
                .Select(request => (request.Method, request.Body, request.Headers.ContainsKey("Key"))));

        Assert.False(Run(Get.Data(Server.On("/down", new("", 307) { Location = plain.On("/", new("")) }), "t")).Success);
        Assert.Empty(plain.Requests);
    }

    private Response Run(Task<Response> request) => _device.Loop.Run(request);
}
