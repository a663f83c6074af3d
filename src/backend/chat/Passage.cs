namespace Orvenda.Backend;

/// <summary>Something that the assistant can answer with.</summary>
/// <param name="Details">Where and when it is; shown under the title.</param>
/// <param name="Keywords">Searched like the title, but not shown.</param>
internal sealed record Passage(string Title, string Text, string Details = "", string Keywords = "");
