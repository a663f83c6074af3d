namespace Orvenda.Guide;

/// <summary>How the fetch of one file of a venue went.</summary>
internal enum Arrival
{
    Stored,

    /// <summary>It did not come: the line, the backend or the disk failed, and another try may do better.</summary>
    Missing,

    /// <summary>It came, but cannot be used; trying again brings the same.</summary>
    Damaged,
}
