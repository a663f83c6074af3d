namespace Orvenda.Sample;

/// <summary>A question; <paramref name="Answer"/> counts the variants from 0.</summary>
internal sealed record Quiz(int Id, string Key, int Answer);
