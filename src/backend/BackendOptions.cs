namespace Orvenda.Backend;

/// <summary>How to start a <see cref="LocalBackend"/>.</summary>
/// <param name="DataFolder">Where the backend keeps its identity, its accounts and the sample town, in sub-folders.</param>
public sealed record BackendOptions(string DataFolder)
{
    /// <summary>The port to listen on from now on; by default the one that this data folder had before.</summary>
    public int? Port { get; init; }

    /// <summary>The content to serve; by default the sample town.</summary>
    public string? ContentFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Hears, on any thread, how much of the sample town is made, from 0 to 1; nothing once it exists.</summary>
    public Action<float>? Progress { get; init; }
}
