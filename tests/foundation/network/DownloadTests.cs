/*
 * Runs the static Load downloads against the local server of a TestDevice and checks what they
 * yield, what they log and which headers reach the server. Each test makes its own device,
 * registers replies with Server.On, which returns the address to load, and drives the task to its
 * end with Loop.Run. The log is read back from device.Lines, so the order of the loads within a
 * test matters to its asserts.
 */
using static Orvenda.Collections.NetworkUtility;
using Reply = Orvenda.Testing.TestServer.Reply;

namespace Orvenda.Collections.Tests;

public class DownloadTests
{
    [Fact]
    public void A_download_carries_no_secrets_reports_progress_on_the_loop_and_yields_its_kind()
    {
        using var device = new TestDevice();
        var file = new byte[600_000];
        // The fixed seed makes the content repeatable, and varied bytes show a lost or swapped
        // piece that a file of zeros would hide.
        new Random(1).NextBytes(file);
        List<(float Share, int Thread)> reports = [];

        var bytes = device.Loop.Run(Load.Byte(device.Server.On("/b", new(file)),
            share => reports.Add((share, Environment.CurrentManagedThreadId))));

        Assert.Equal(file, bytes);
        // Tuples sort by share first, so a list equal to its sorted self has shares that do not go
        // down.
        Assert.Equal(reports.Order(), reports);
        // A first share below 1 proves that a report came before the end, not only at it.
        Assert.Equal((true, 1), (reports[0].Share < 1, reports[^1].Share));
        Assert.All(reports, report => Assert.Equal(Environment.CurrentManagedThreadId, report.Thread));
        Assert.Equal("этаж", device.Loop.Run(Load.Text(device.Server.On("/t", new("этаж")))));
        Assert.Equal(9, device.Loop.Run(Load.Texture2D(device.Server.On("/p", new(Pictures.Png(9))), 20))?.Width);
        Assert.Equal(["Loading Byte[] completed!", "Loading String completed!", "Loading Texture2D completed!"], device.Lines);
        Assert.All(device.Server.Requests, request => Assert.DoesNotContain("ORVENDA-API-KEY", request.Headers));
    }

    [Fact]
    public void Every_failure_yields_nothing()
    {
        using var device = new TestDevice();
        var (loop, server) = (device.Loop, device.Server);
        var junk = server.On("/junk", new("junk"));

        Assert.Null(loop.Run(Load.Text(server.Url("/missing"))));
        Assert.Null(loop.Run(Load.Text("file:///etc/hostname")));
        Assert.Null(loop.Run(Load.Byte(server.On("/cut", new("half") { Missing = 4 }))));
        Assert.Null(loop.Run(Load.Texture2D(junk)));
        Assert.Null(loop.Run(Load.Bundle(junk, new CancellationToken(true))));
        // The token is cancelled before the load starts, and the completed line still follows the
        // canceled one.
        Assert.Equal([$"Download AssetBundle canceled: {junk}", "Loading AssetBundle completed!"], device.Lines[^2..]);
    }

    [Fact]
    public void A_download_without_a_time_out_fails_when_no_more_bytes_come()
    {
        using var device = new TestDevice(options => options with
        {
            Network = options.Network with { StallLimit = TimeSpan.FromMilliseconds(300) },
        });

        // The connection stays open and silent, so the stall limit of 300 ms has to end the wait.
        Assert.Null(device.Loop.Run(Load.Byte(device.Server.On("/", new("half") { Missing = 4, CloseAfter = Reply.Never }))));
        Assert.StartsWith("Request timeout", device.Lines[0]);
    }
}
