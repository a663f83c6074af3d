/*
 * Runs a backend in a temporary folder around each test and offers helpers to restart it and
 * compare JSON. xUnit calls InitializeAsync before a test and DisposeAsync after it; between them
 * the derived class uses Visitor, Clock and Identity. A test that wants other options calls
 * StopAsync, then StartAsync.
 */
using Microsoft.Extensions.Time.Testing;

namespace Orvenda.Backend.Tests;

/// <summary>Gives each test a running backend of its own, serving <see cref="TinyTown"/>, and a guest to call it.</summary>
public abstract class BackendTest : IAsyncLifetime
{
    private LocalBackend? _backend;

    protected TempFolder Folder { get; } = new();

    /// <summary>
    /// Time stands still at noon UTC on 10 May 2030 until a test advances it, so expected dates can
    /// be written out.
    /// </summary>
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 5, 10, 12, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// Made anew at each reading, but with the same folders and clock, so a restart finds the
    /// earlier data.
    /// </summary>
    protected BackendOptions Options => new(Folder["data"]) { ContentFolder = Folder["content"], Time = Clock };

    protected LocalBackend Backend => _backend!;

    protected BackendIdentity Identity => Backend.Identity;

    protected Visitor Visitor { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        // The content must be there before the start, and the visitor needs the identity of a
        // started backend.
        TinyTown.Write(Folder["content"]);
        await StartAsync(Options);
        Visitor = new Visitor(Identity);
    }

    public async Task DisposeAsync()
    {
        Visitor.Dispose();
        await StopAsync();
        Folder.Dispose();
    }

    protected async Task StartAsync(BackendOptions options) => _backend = await LocalBackend.StartAsync(options);

    protected async Task StopAsync()
    {
        if (_backend is not null)
            await _backend.DisposeAsync();
        _backend = null;
    }

    /// <summary>Asserts that the answer has the expected values. It may have further keys, but no longer lists.</summary>
    protected static void AssertHas(string expected, JsonNode? actual) => AssertHas(JsonNode.Parse(expected)!, actual);

    private static void AssertHas(JsonNode expected, JsonNode? actual)
    {
        Assert.True(actual is not null, $"{expected.GetPath()} is missing");
        // An empty object asks only that something is there: [{}, {}] accepts two entries with any
        // keys. Lists of unequal length fall to the last branch, which fails and prints both.
        if (expected is JsonObject record)
            record.ToList().ForEach(field => AssertHas(field.Value!, actual[field.Key]));
        else if (expected is JsonArray list && list.Count == actual.AsArray().Count)
            list.Zip(actual.AsArray()).ToList().ForEach(pair => AssertHas(pair.First!, pair.Second));
        else
            Assert.True(JsonNode.DeepEquals(expected, actual), $"{expected.GetPath()}: expected {expected}, got {actual}");
    }
}
