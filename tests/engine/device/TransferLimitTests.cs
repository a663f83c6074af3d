using System.Net;
using Orvenda.Engine.Device;

namespace Orvenda.Engine.Tests;

public sealed class TransferLimitTests
{
    [Fact]
    public async Task Many_transfers_at_once_run_a_few_at_a_time_to_each_host_and_all_arrive()
    {
        var handler = new CountingHandler();
        using var network = new Network(new NetworkSettings { MaxTransfers = 7, MaxTransfersPerHost = 3 }, handler);
        var hosts = new[] { "a.example", "b.example", "c.example" };

        var bodies = await Task.WhenAll(Enumerable.Range(0, 90).Select(n =>
            network.Download($"https://{hosts[n % 3]}/file/{n}")));

        Assert.Equal(Enumerable.Range(0, 90).Select(n => $"/file/{n}"), bodies.Select(body => System.Text.Encoding.UTF8.GetString(body)));
        Assert.InRange(handler.MostAtOnce, 1, 7);
        Assert.All(hosts, host => Assert.InRange(handler.MostAtOnceTo(host), 1, 3));
    }

    [Fact]
    public async Task A_freed_turn_goes_to_a_waiting_urgent_transfer_first_and_never_to_one_that_gave_up()
    {
        var gate = new TransferGate(total: 4, perHost: 2);
        var (a, b) = (new Uri("https://a.example/x"), new Uri("https://b.example/x"));
        var running = new[] { a, a, b, b }.Select(host => gate.Enter(host, false, default)).ToList();
        Assert.All(running, turn => Assert.True(turn.IsCompletedSuccessfully));

        using var giving = new CancellationTokenSource();
        var gaveUp = gate.Enter(a, false, giving.Token);
        var queued = gate.Enter(a, false, default);
        var urgent = gate.Enter(b, true, default);
        giving.Cancel();
        Assert.True(gaveUp.IsCanceled);

        // Room on a only: the urgent one waits for its own host, and the queued one takes the turn on a.
        (await running[0]).Dispose();
        Assert.Equal((true, false), (queued.IsCompletedSuccessfully, urgent.IsCompleted));

        // Room anywhere goes to the urgent one before downloads that came earlier.
        var later = gate.Enter(b, false, default);
        (await running[2]).Dispose();
        Assert.Equal((true, false), (urgent.IsCompletedSuccessfully, later.IsCompleted));

        // A turn ended twice frees one place only.
        var turn = await urgent;
        turn.Dispose();
        turn.Dispose();
        Assert.True(later.IsCompletedSuccessfully);
        Assert.False(gate.Enter(b, true, default).IsCompleted);
    }

    /// <summary>Answers every request with its path, after a moment, and counts how many it holds at once.</summary>
    private sealed class CountingHandler : HttpMessageHandler
    {
        private readonly Dictionary<string, (int Now, int Most)> _hosts = [];
        private int _now;

        public int MostAtOnce { get; private set; }

        public int MostAtOnceTo(string host)
        {
            lock (_hosts)
                return _hosts[host].Most;
        }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var host = request.RequestUri!.Host;
            Count(host, +1);
            try
            {
                // Long enough for every transfer that is let through to arrive while the first ones are held.
                await Task.Delay(20, cancellationToken);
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
                var (now, most) = _hosts.GetValueOrDefault(host);
                now += change;
                _hosts[host] = (now, Math.Max(most, now));
                _now += change;
                MostAtOnce = Math.Max(MostAtOnce, _now);
            }
        }
    }
}
