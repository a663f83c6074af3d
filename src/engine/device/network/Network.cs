/*
 * Runs each transfer as one exchange: wait for a turn at a gate, follow redirects by hand, then
 * read the body in chunks. Send puts the work on the thread pool and turns failures into a
 * TransferResult, while Download wraps it and throws instead. Each exchange links its own
 * cancellation sources to the caller's token and to the shared shutdown, and works out afterwards
 * which of them ended it.
 */
using System.Buffers;
using System.Net;

namespace Orvenda.Engine.Device;

/// <summary>
/// The app's one HTTP client. Requests, downloads, pictures and map tiles all go through it and share its trust.
/// </summary>
/// <param name="started">
/// Transfers wait for it, and their time-outs begin after it: a backend that is still starting beside the app is not
/// a backend that failed to answer. Whether it fails or not, the transfers then go ahead.
/// </param>
public sealed class Network(NetworkSettings settings, HttpMessageHandler handler, Task? started = null) : IDisposable
{
    /// <summary>
    /// Counts the redirects followed, so one transfer sends at most 11 requests.
    /// </summary>
    private const int MaxRedirects = 10;
    private const int ChunkSize = 128 * 1024;

    private readonly HttpMessageInvoker _client = new(handler);
    private readonly CancellationTokenSource _shutdown = new();
    /// <summary>
    /// At least 1 each, since a gate with a limit of zero would never grant a turn and its
    /// transfers would wait for good.
    /// </summary>
    private readonly TransferGate _downloads = new(Math.Max(1, settings.MaxTransfers), Math.Max(1, settings.MaxTransfersPerHost));
    private readonly TransferGate _requests = new(Math.Max(1, settings.MaxRequests.Total), Math.Max(1, settings.MaxRequests.PerHost));

    public NetworkSettings Settings => settings;

    /// <summary>
    /// Makes a transfer on another thread, once its turn has come. Every outcome is a result; cancellation is an
    /// <see cref="OperationCanceledException"/> in it. The limits start with the turn, not with the wait for it.
    /// </summary>
    public Task<TransferResult> Send(Transfer transfer, CancellationToken cancellation = default) =>
        started is null or { IsCompleted: true }
            ? Task.Run(() => Exchange(transfer, cancellation), CancellationToken.None)
            : Task.Run(() => ExchangeWhenStarted(transfer, cancellation), CancellationToken.None);

    /// <summary>A plain GET without headers that throws when it fails or stalls.</summary>
    public async Task<byte[]> Download(string url, TimeSpan timeout = default, CancellationToken cancellation = default)
    {
        // A timeout left at its default is zero and sets no overall limit; the stall limit still
        // applies.
        var transfer = new Transfer(url) { Timeout = timeout, StallLimit = settings.StallLimit };
        return (await Send(transfer, cancellation).ConfigureAwait(false)).BodyOrThrow();
    }

    public void Dispose()
    {
        // Cancelled before the client goes, so that running exchanges report a cancellation and
        // not the error of a disposed client.
        _shutdown.Cancel();
        _client.Dispose();
    }

    /// <summary>
    /// Port fills in the scheme's default, so https with and without 443 is the same origin, while
    /// http and https on one host are not. It also decides who gets the API key and whose
    /// certificate is pinned.
    /// </summary>
    internal static bool IsSameOrigin(Uri first, Uri second) =>
        first.Scheme == second.Scheme && first.IdnHost == second.IdnHost && first.Port == second.Port;

    private async Task<TransferResult> ExchangeWhenStarted(Transfer transfer, CancellationToken cancellation)
    {
        using var waiting = CancellationTokenSource.CreateLinkedTokenSource(cancellation, _shutdown.Token);
        try
        {
            // Cancelling gives up only this wait; the start itself goes on for the other transfers
            // that share it.
            await started!.WaitAsync(waiting.Token);
        }
        catch (Exception)
        {
            // A start that failed, or a transfer called off meanwhile: the exchange reports either as its outcome.
        }
        return await Exchange(transfer, cancellation);
    }

    private async Task<TransferResult> Exchange(Transfer transfer, CancellationToken cancellation)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation, _shutdown.Token);
        // Linked to the deadline, so its token fires for the caller, the shutdown, the whole
        // time-out and a stall alike.
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token);
        using var body = new MemoryStream();
        IDisposable? turn = null;
        try
        {
            // Neither limit is set yet, so time spent in the queue does not count. If the wait is
            // cancelled, turn stays null.
            turn = await (transfer.IsUrgent ? _requests : _downloads).Enter(transfer.Address, deadline.Token);
            Limit(deadline, transfer.Timeout);
            Limit(stall, transfer.StallLimit);
            using var response = await Follow(transfer, stall.Token);
            await Receive(response.Content, body, transfer, stall);
            // An error status still hands over its body: a 404 gives both the page that was sent
            // and an HttpRequestException.
            return new(body.ToArray(), response.IsSuccessStatusCode
                ? null
                : new HttpRequestException($"HTTP {response.StatusCode:D} {response.ReasonPhrase}", null, response.StatusCode));
        }
        catch (Exception error)
        {
            // Checked first, because the caller's cancellation also trips the linked stall source
            // and would otherwise pass for a time-out.
            if (cancellation.IsCancellationRequested || _shutdown.IsCancellationRequested)
                return new(body.ToArray(), new OperationCanceledException(cancellation));
            // With the caller and the shutdown ruled out, only one of the two time limits can have
            // tripped this source. The body holds whatever had arrived.
            return new(body.ToArray(), stall.IsCancellationRequested ? new TimeoutException("Request timeout") : error);
        }
        finally
        {
            turn?.Dispose();
        }
    }

    private async Task<HttpResponseMessage> Follow(Transfer transfer, CancellationToken cancellation)
    {
        var (address, method, body, secrets) = (transfer.Address, transfer.Method, transfer.Body, transfer.SecretHeaders);
        for (var redirects = 0; redirects <= MaxRedirects; redirects++)
        {
            // A free gate grants a turn without looking at the token, so a transfer cancelled
            // earlier stops here, before anything is sent.
            cancellation.ThrowIfCancellationRequested();
            // A request message can be sent only once, so each hop builds its own.
            using var request = new HttpRequestMessage(method, address);
            request.Headers.UserAgent.Add(new("Orvenda", null));
            if (transfer.ContentType is { } type)
                request.Content = new ByteArrayContent(body ?? []) { Headers = { ContentType = new(type) } };
            else if (body is not null)
                request.Content = new ByteArrayContent(body);
            foreach (var (name, value) in secrets)
                request.Headers.TryAddWithoutValidation(name, value);

            var response = await _client.SendAsync(request, cancellation);
            // A 3xx without a Location, such as 304, is returned as the final answer, and Exchange
            // reports it as an error.
            if ((int)response.StatusCode / 100 != 3 || response.Headers.Location is not { } location)
                return response;

            response.Dispose();
            var next = new Uri(address, location);
            // Allows a move to https or within the same scheme: http to https passes, https to
            // http does not.
            if (next.Scheme != Uri.UriSchemeHttps && next.Scheme != address.Scheme)
                throw new HttpRequestException("Refused a redirect to an unprotected address.");
            // Once dropped, the secrets stay dropped, even if a later hop leads back to the first
            // host.
            if (!IsSameOrigin(address, next))
                secrets = [];
            // 303 turns any method into GET, but 301 and 302 only a POST. A 307, or a PUT answered
            // with 302, is repeated with its method and body.
            if (response.StatusCode is HttpStatusCode.SeeOther
                || (method == HttpMethod.Post && response.StatusCode is HttpStatusCode.Moved or HttpStatusCode.Found))
            {
                (method, body) = (HttpMethod.Get, null);
            }
            address = next;
        }
        throw new HttpRequestException("Too many redirects.");
    }

    private static async Task Receive(HttpContent content, MemoryStream body, Transfer transfer, CancellationTokenSource stall)
    {
        using var chunk = MemoryPool<byte>.Shared.Rent(ChunkSize);
        await using var stream = await content.ReadAsStreamAsync(stall.Token);
        while (true)
        {
            // Each call replaces the running timer, so the limit covers the gap before the next
            // bytes and not the whole body.
            Limit(stall, transfer.StallLimit);
            var count = await stream.ReadAsync(chunk.Memory, stall.Token);
            if (count == 0)
                break;
            body.Write(chunk.Memory.Span[..count]);
            // Skipped once the length is reached, so that 1 is reported a single time, after the
            // end of the stream. 100 of 400 bytes report 0.25.
            if (content.Headers.ContentLength is { } total && body.Length < total)
                transfer.Progress?.Report((float)body.Length / total);
        }
        transfer.Progress?.Report(1);
    }

    private static void Limit(CancellationTokenSource source, TimeSpan limit)
    {
        // Zero means no limit, whereas CancelAfter with zero would cancel at once.
        if (limit > TimeSpan.Zero)
            source.CancelAfter(limit);
    }
}
