/*
 * Checks that a transfer given to Network before its start task has ended is held back, without
 * reaching the server or using up its time-out. Each case gets its own server and its own _started
 * source, which the test completes, fails or leaves open.
 */
using Orvenda.Engine.Device;

namespace Orvenda.Engine.Tests.Device;

/// <summary>Transfers that are made while the backend beside the app is still starting.</summary>
public sealed class NetworkTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(300);

    private readonly TestServer _server = new(secure: false);
    private readonly TaskCompletionSource _started = new();
    private readonly Network _network;

    public NetworkTests() => _network = new Network(new NetworkSettings(), new NetworkSettings().CreateHandler(), _started.Task);

    public void Dispose()
    {
        _network.Dispose();
        _server.Dispose();
    }

    [Theory]
    [InlineData("started", true)]
    [InlineData("failed to start", true)]
    [InlineData("called off", false)]
    public async Task A_transfer_waits_for_the_start_and_its_time_out_runs_only_after_it(string end, bool answered)
    {
        var address = _server.On("/probe", new TestServer.Reply("up"));
        using var calledOff = new CancellationTokenSource();
        var sending = _network.Send(new Transfer(address) { Timeout = Timeout }, calledOff.Token);

        // Longer than the time-out, which would have run out by now had it begun with the transfer.
        await Task.Delay(Timeout * 2);
        Assert.False(sending.IsCompleted);
        // The server has seen nothing, so the wait comes before the request goes out.
        Assert.Empty(_server.Requests);

        switch (end)
        {
            case "started":
                _started.SetResult();
                break;
            case "failed to start":
                // A failed start releases the transfer just as a successful one does. The server
                // answers here, so the result carries no error.
                _started.SetException(new InvalidOperationException("The port is taken."));
                break;
            default:
                // The start never ends in this case, so only the token can end the wait.
                await calledOff.CancelAsync();
                break;
        }
        // A cancelled transfer does not throw here: the exception comes back in the result, with
        // an empty body.
        var result = await sending;

        Assert.Equal(answered, result.Error is null);
        Assert.Equal(answered ? "up" : "", System.Text.Encoding.UTF8.GetString(result.Body));
        if (!answered)
            Assert.IsAssignableFrom<OperationCanceledException>(result.Error);
    }
}
