/*
 * Checks how transfers share a limited number of turns, in total and per host. Two tests send
 * through Network with CountingHandler in place of the real connection; it answers with the
 * request's path and records how many requests it holds at once. The last test works on
 * TransferGate directly, where a turn is a task that completes on entry and frees its place when
 * disposed.
 */
using System.Net;
using Orvenda.Engine.Device;

namespace Orvenda.Engine.Tests;

public sealed class TransferLimitTests
{
    [Fact]
    public async Task Many_transfers_at_once_run_a_few_at_a_time_to_each_host_and_all_arrive()
    {
        var handler = new CountingHandler();
        // Thirty transfers go to each host. The three host limits add up to 9, more than the 7
        // allowed in total, so both limits have to hold.
        using var network = new Network(new NetworkSettings { MaxTransfers = 7, MaxTransfersPerHost = 3 }, handler);
        var hosts = new[] { "a.example", "b.example", "c.example" };

        var bodies = await Task.WhenAll(Enumerable.Range(0, 90).Select(n =>
            network.Download($"https://{hosts[n % 3]}/file/{n}")));

        // WhenAll keeps the order of its tasks, so body n must be the path of request n, whichever
        // finished first.
        Assert.Equal(Enumerable.Range(0, 90).Select(n => $"/file/{n}"), bodies.Select(body => System.Text.Encoding.UTF8.GetString(body)));
        Assert.InRange(handler.MostAtOnce, 1, 7);
        Assert.All(hosts, host => Assert.InRange(handler.MostAtOnceTo(host), 1, 3));
    }

    [Fact]
    public async Task A_request_is_not_held_up_by_downloads_that_fill_their_turns()
    {
        var handler = new CountingHandler { Held = "/video" };
        using var network = new Network(new NetworkSettings { MaxTransfers = 4, MaxTransfersPerHost = 2 }, handler);
        var videos = Enumerable.Range(0, 5).Select(_ => network.Download("https://a.example/video")).ToList();
        // Two of the five downloads reach the handler and three wait for a turn. The minute only
        // bounds a failing run.
        Assert.True(SpinWait.SpinUntil(() => handler.NowTo("a.example") == 2, TimeSpan.FromMinutes(1)));

        // Both places of the host are taken by held downloads, so the answer can come only if an
        // urgent transfer does not wait for them.
        var answer = await network.Send(new Transfer("https://a.example/api") { IsUrgent = true }).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(("/api", false), (System.Text.Encoding.UTF8.GetString(answer.BodyOrThrow()), videos.Any(video => video.IsCompleted)));
        // The handler counts a request out before its answer returns, so these two are the held
        // downloads: the urgent one did not let a third one in.
        Assert.Equal(2, handler.NowTo("a.example"));
        handler.Release();
        await Task.WhenAll(videos);
    }

    [Fact]
    public async Task A_freed_turn_goes_to_the_next_in_line_and_never_to_one_that_gave_up()
    {
        // Two turns on a and one on b fill the share of a as well as the total.
        var gate = new TransferGate(total: 3, perHost: 2);
        var (a, b) = (new Uri("https://a.example/x"), new Uri("https://b.example/x"));
        var running = new[] { a, a, b }.Select(host => gate.Enter(host, default)).ToList();
        Assert.All(running, turn => Assert.True(turn.IsCompletedSuccessfully));

        using var giving = new CancellationTokenSource();
        var gaveUp = gate.Enter(a, giving.Token);
        var next = gate.Enter(a, default);
        var other = gate.Enter(b, default);
        giving.Cancel();
        Assert.True(gaveUp.IsCanceled);

        // Room on a only: the one waiting for b stays in line.
        (await running[0]).Dispose();
        // The freed place passes over the one that gave up and goes to the next in line, which
        // brings the total back to three.
        Assert.Equal((true, false), (next.IsCompletedSuccessfully, other.IsCompleted));

        // A turn ended twice frees one place only.
        var turn = await next;
        turn.Dispose();
        turn.Dispose();
        // With the turn on a ended, the total falls to two and the waiting one becomes the second
        // on b.
        Assert.True(other.IsCompletedSuccessfully);
        // One turn on a and two on b make three, so both the total and the share of b are full.
        Assert.False(gate.Enter(b, default).IsCompleted);
    }

    /// <summary>
    /// Answers every request with its path, after a moment or, on the held path, once released, and counts how many it
    /// holds at once.
    /// </summary>
    private sealed class CountingHandler : HttpMessageHandler
    {
        /// <summary>
        /// Also serves as the lock under which _now and MostAtOnce change.
        /// </summary>
        private readonly Dictionary<string, (int Now, int Most)> _hosts = [];
        /// <summary>
        /// Continuations run asynchronously, so Release returns without first running the held
        /// requests inside its own call.
        /// </summary>
        private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int _now;

        public string? Held { get; init; }

        /// <summary>
        /// To be called once, as SetResult throws the second time. Requests that reach the held
        /// path later pass straight through.
        /// </summary>
        public void Release() => _released.SetResult();

        public int MostAtOnce { get; private set; }

        /// <summary>
        /// Gives 0 for a host that has not been called yet, so a test can poll it from the start.
        /// </summary>
        public int NowTo(string host)
        {
            lock (_hosts)
                return _hosts.GetValueOrDefault(host).Now;
        }

        /// <summary>
        /// Throws for a host that was never called, so a missing host cannot pass as one that kept
        /// its limit.
        /// </summary>
        public int MostAtOnceTo(string host)
        {
            lock (_hosts)
                return _hosts[host].Most;
        }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var host = request.RequestUri!.Host;
            // Counted in before the first await and out in the finally block, so a cancelled or
            // failed request does not stay in the count.
            Count(host, +1);
            try
            {
                // Long enough for every transfer that is let through to arrive while the first ones are held.
                await (request.RequestUri.AbsolutePath == Held ? _released.Task : Task.Delay(20, cancellationToken));
                return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(request.RequestUri.AbsolutePath) };
            }
            finally
            {
                Count(host, -1);
            }
        }

        private void Count(string host, int change)
        {
            lock (_hosts)
            {
                // An unknown host starts at (0, 0). Two arrivals and one departure give (1, 1),
                // (2, 2) and (1, 2): the peak never falls.
                var (now, most) = _hosts.GetValueOrDefault(host);
                now += change;
                _hosts[host] = (now, Math.Max(most, now));
                _now += change;
                MostAtOnce = Math.Max(MostAtOnce, _now);
            }
        }
    }
}
