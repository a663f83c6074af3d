namespace Orvenda.Sample;

/// <summary>Something to find in a venue.</summary>
/// <param name="Key">Names its texts and its files.</param>
/// <param name="Sign">The sign template that shows it.</param>
internal sealed record Item(int Id, string Key, string Tag, Spot Spot, Painter Picture, string Sign = "default")
{
    public ItemKind Kind { get; init; }

    /// <summary>Height of the sign above the floor.</summary>
    public float Height { get; init; } = 1.6f;

    /// <summary>Whether its description is also read aloud.</summary>
    public bool Spoken { get; init; }

    /// <summary>Whether the sign keeps its direction, as an arrow must, and does not turn to the visitor.</summary>
    public bool Fixed { get; init; }

    /// <summary>Whether it comes up to the visitor who scans a viewpoint.</summary>
    public bool Floats { get; init; }

    /// <summary>Whether only a route reveals it.</summary>
    public bool Secret { get; init; }

    public Func<byte[]>? Model { get; init; }

    public Film? Film { get; init; }

    public Session[] Sessions { get; init; } = [];
}
