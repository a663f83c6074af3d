/*
 * Listens on a loopback port from construction until Dispose, over TLS or plain HTTP. A background
 * loop accepts connections and serves each in a task of its own, which reads one request, queues
 * it in Requests, sends one reply and closes. Replies are looked up as requests arrive, so a test
 * can set or change them while the server runs. Cancelling the shared token ends the loop and
 * releases replies that are being held.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Orvenda.Testing;

/// <summary>
/// A real HTTPS server on loopback that records what it is sent and answers as the test says. Other paths get a 404.
/// </summary>
public sealed class TestServer : IDisposable
{
    /// <summary>
    /// Port 0 has the system pick a free port, which Host can report only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stopped = new();
    private readonly ConcurrentDictionary<string, Reply> _replies = new();
    private readonly ConcurrentDictionary<string, Func<Received, Reply>> _answers = new();
    private readonly bool _secure;

    public TestServer(X509Certificate2? certificate = null, bool secure = true)
    {
        (Certificate, _secure) = (certificate ?? NewCertificate(), secure);
        _listener.Start();
        _ = Task.Run(Accept);
    }

    public X509Certificate2 Certificate { get; }

    public string Host => _listener.LocalEndpoint.ToString()!;

    public ConcurrentQueue<Received> Requests { get; } = new();

    public string Url(string path) => $"{(_secure ? "https" : "http")}://{Host}{path}";

    /// <summary>Sets the answer to a path and returns its address.</summary>
    public string On(string path, Reply reply)
    {
        _replies[path] = reply;
        return Url(path);
    }

    /// <summary>Answers every path that begins with a prefix, with a reply made from the request.</summary>
    public void OnPrefix(string prefix, Func<Received, Reply> answer) => _answers[prefix] = answer;

    public void Dispose()
    {
        _stopped.Cancel();
        _listener.Dispose();
    }

    private static X509Certificate2 NewCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var now = TimeProvider.System.GetUtcNow();
        return new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(now.AddDays(-1), now.AddDays(1));
    }

    private async Task Accept()
    {
        // Serve is not awaited, so a held reply does not keep other clients waiting. Cancellation
        // ends the loop by an exception.
        while (true)
            _ = Serve(await _listener.AcceptTcpClientAsync(_stopped.Token));
    }

    private async Task Serve(TcpClient client)
    {
        await using Stream stream = _secure ? new SslStream(client.GetStream()) : client.GetStream();
        try
        {
            if (stream is SslStream secured)
                await secured.AuthenticateAsServerAsync(Certificate);

            var request = await Read(new StreamReader(stream, Encoding.Latin1));
            Requests.Enqueue(request);
            // An exact path wins over a prefix. The path is the raw request target, so a query
            // string counts as part of it. The dictionary has no set order, so prefixes that
            // overlap have no sure winner.
            var reply = _replies.GetValueOrDefault(request.Path)
                ?? _answers.FirstOrDefault(answer => request.Path.StartsWith(answer.Key, StringComparison.Ordinal)).Value?.Invoke(request)
                ?? new Reply("", 404);
            // The request is already in Requests here, so a test can see it arrive before letting
            // the reply go.
            await reply.After.WaitAsync(_stopped.Token);

            var location = reply.Location is null ? "" : $"Location: {reply.Location}\r\n";
            // With a body of 10 bytes and Missing at 5, the header announces 15, and the client
            // sees the connection close 5 bytes short.
            var length = reply.Body.Length + reply.Missing;
            var head = $"HTTP/1.1 {reply.Status} Test\r\nConnection: close\r\n{location}Content-Length: {length}\r\n\r\n";
            await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. reply.Body]);
            await reply.CloseAfter.WaitAsync(_stopped.Token);
        }
        catch (Exception error) when (error is IOException or AuthenticationException or OperationCanceledException)
        {
            // The client hung up, or the test is over.
        }
    }

    private static async Task<Received> Read(StreamReader reader)
    {
        // A client that closes without sending gives null; the exception is an IOException, which
        // Serve swallows.
        var start = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // The blank line after the headers splits into one piece and so ends the loop, as does the
        // end of the stream.
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        // Latin-1 maps each byte to one char, so a length in bytes is also the count of chars to
        // read. The bytes are then recovered and decoded as UTF-8: "é" arrives as two chars and
        // becomes one.
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new Received(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    public sealed record Received(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);

    public sealed record Reply(byte[] Body, int Status = 200)
    {
        public Reply(string body, int status = 200) : this(Encoding.UTF8.GetBytes(body), status) { }

        /// <summary>
        /// Nothing completes this task, so a wait on it lasts until the server is disposed.
        /// </summary>
        public static Task Never => new TaskCompletionSource().Task;

        public string? Location { get; init; }

        /// <summary>How many more bytes are announced than sent.</summary>
        public int Missing { get; init; }

        public Task After { get; init; } = Task.CompletedTask;

        public Task CloseAfter { get; init; } = Task.CompletedTask;
    }
}
