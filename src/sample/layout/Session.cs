namespace Orvenda.Sample;

/// <summary>A talk in a hall.</summary>
/// <param name="When">Days from today and the time, as in "+2 14:30".</param>
internal sealed record Session(string Key, string Speaker, string When, Painter Picture);
