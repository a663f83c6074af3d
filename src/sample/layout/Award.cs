namespace Orvenda.Sample;

/// <summary>An achievement, earned by opening each of its items and scanning each of its markers.</summary>
internal sealed record Award(int Id, string Key, Icon Icon, SKColor Color)
{
    public int[] Items { get; init; } = [];

    public int[] Markers { get; init; } = [];
}
