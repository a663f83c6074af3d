namespace Orvenda.Sample;

/// <summary>Starts at a marker and ends when all its items are found.</summary>
internal sealed record Stage(int Id, string Key, int Marker, int[] Items)
{
    /// <summary>Asked after the stage. The app asks none after a route's last stage.</summary>
    public Quiz[] Quizzes { get; init; } = [];

    /// <summary>Optional markers that each reveal an item.</summary>
    public (int Marker, int Item)[] Secrets { get; init; } = [];
}
