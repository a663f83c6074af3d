namespace Orvenda.Guide;

/// <summary>One of a venue's lists: its folder, the format of its file names (by language code) and its address.</summary>
public readonly record struct VenueList(string Folder, string FileName, string Address)
{
    internal CachedFile File(string code) => new(Folder, string.Format(FileName, code));
}
