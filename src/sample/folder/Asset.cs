namespace Orvenda.Sample;

/// <summary>A file that the backend serves, by its path within the content folder.</summary>
internal sealed record Asset(string Path);
