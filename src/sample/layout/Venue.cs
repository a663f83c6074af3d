namespace Orvenda.Sample;

/// <summary>A place to visit, with everything in it.</summary>
/// <param name="Type">The id of its kind, by which the app colours it.</param>
/// <param name="Origin">Where its frame starts, in metres east and north of the town centre. Its Z axis points north.</param>
internal sealed record Venue(int Id, string Key, int Type, Vector2 Origin)
{
    /// <summary>The venue that this one is a wing of, and whose floors it stands on.</summary>
    public int? Parent { get; init; }

    public required Painter[] Covers { get; init; }

    public required Floor[] Floors { get; init; }

    public required Item[] Items { get; init; }

    /// <summary>The first one faces the entrance.</summary>
    public Marker[] Markers { get; init; } = [];

    /// <summary>The ids of the items at the ends of each lift, escalator and passage.</summary>
    public int[][] Rides { get; init; } = [];

    public Route[] Routes { get; init; } = [];

    public Coin[] Coins { get; init; } = [];

    public Award[] Awards { get; init; } = [];

    /// <summary>The questions that its assistant offers.</summary>
    public string[] Questions { get; init; } = [];

    /// <summary>The arrow of its paths, where it has its own and does not leave the choice to the visitor.</summary>
    public Painter? Arrow { get; init; }
}
