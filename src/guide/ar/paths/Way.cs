namespace Orvenda.Guide;

/// <summary>One step of a route: an item to walk to, and what to tell the visitor meanwhile.</summary>
public sealed record Way(WorldItemObject target, string message);
