namespace Orvenda.Guide;

/// <summary>An answer that could be read, with its text as it came.</summary>
internal sealed record Answer<T>(T Record, string Text);
