namespace Orvenda.Guide;

/// <summary>A venue's download ran to its end, but some of its files could not be fetched or stored.</summary>
public sealed class VenueDownloadException(int venueID, IReadOnlyList<string> files)
    : IOException($"Venue {venueID} was not downloaded completely. Failed: {string.Join(", ", files)}.")
{
    /// <summary>The names of the files that failed.</summary>
    public IReadOnlyList<string> Files { get; } = files;
}
