namespace Orvenda.Guide;

/// <summary>A venue's download ran to its end, but some of its files could not be fetched or stored.</summary>
public sealed class VenueDownloadException(int venueID, IReadOnlyList<string> files, IReadOnlyList<string> damaged)
    : IOException($"Venue {venueID} was not downloaded completely. Failed: {string.Join(", ", files)}."
        + (damaged.Count > 0 ? $" Damaged as they came: {string.Join(", ", damaged)}." : ""))
{
    /// <summary>The names of the files that failed.</summary>
    public IReadOnlyList<string> Files { get; } = files;

    /// <summary>Those of them that came but could not be used, which another try would bring the same.</summary>
    public IReadOnlyList<string> Damaged { get; } = damaged;

    /// <summary>Whether every failure is one of the venue's content, so that only mending the venue helps.</summary>
    public bool IsContentDamaged => Files.Count > 0 && Files.All(Damaged.Contains);
}
