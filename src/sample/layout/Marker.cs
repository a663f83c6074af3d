namespace Orvenda.Sample;

/// <summary>A printed poster. On a wall it faces into the room; on the floor its top edge points the way its spot faces.</summary>
internal sealed record Marker(int Id, string Name, Spot Spot, Painter Motif, MarkerKind Kind = MarkerKind.Calibration)
{
    public const int WidthInCentimetres = 90;
    public const int HeightInCentimetres = 120;

    public bool OnFloor { get; init; }

    /// <summary>Plays over the poster while it is in view.</summary>
    public Film? Film { get; init; }

    public Vector3 Position => Spot.Above(OnFloor ? 0 : 1.6f);
}
