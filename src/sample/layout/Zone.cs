namespace Orvenda.Sample;

/// <summary>A named part of a floor. Going from one zone to another always takes a ride, even on the same floor.</summary>
internal sealed record Zone(string Key, Area Area, SKColor Color);
