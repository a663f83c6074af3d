using Orvenda.Engine.Rendering;
using Orvenda.Guide;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// A hall as its item describes it: the item stands at the stage, facing the audience. The stage is a platform with a
/// curtain behind it and the hall's name over it; rows of seats face it wherever the floor goes on.
/// </summary>
internal static class Halls
{
    private const float StageWidth = 5;
    private const float StageDepth = 2.4f;
    private const float StageHeight = 0.45f;
    private const float FirstRow = 2;
    private const float RowSpacing = 1.1f;
    private const int Rows = 7;
    private const float SeatSpacing = 0.62f;

    /// <summary>Builds the hall at its item; the sign's picture is registered with the container's lifetime.</summary>
    public static void Build(SceneObject container, WalkFloor floor, ItemObject hall, float headroom)
    {
        var turn = Rotations.Euler(0, hall.locationOnMap.localRotation.Y, 0);
        var place = hall.locationOnMap.localPosition with { Y = floor.Level };
        var batch = new Batch();

        // Local frame: +Z towards the audience, the stage's back edge along the item.
        batch.Block(new Vector3(0, 0, StageDepth / 2), new Vector3(StageWidth, StageHeight, StageDepth), Paints.Stage, Quaternion.Identity);
        batch.Block(new Vector3(0, StageHeight, StageDepth - 0.05f), new Vector3(StageWidth, 0.03f, 0.1f), Paints.Gold, Quaternion.Identity);
        var curtain = MathF.Min(headroom - 0.7f, 2.8f);
        for (var fold = 0; fold < 10; fold++)
        {
            var x = -StageWidth / 2 + (fold + 0.5f) * StageWidth / 10;
            batch.Block(new Vector3(x, StageHeight, 0.1f + fold % 2 * 0.05f), new Vector3(StageWidth / 10 + 0.02f, curtain, 0.08f),
                fold % 2 == 0 ? Paints.Seat : Color.Lerp(Paints.Seat, Paints.Ink, 0.2f), Quaternion.Identity);
        }

        for (var row = 0; row < Rows; row++)
        {
            var z = StageDepth + FirstRow + row * RowSpacing;
            for (var x = -StageWidth / 2 + SeatSpacing / 2; x < StageWidth / 2; x += SeatSpacing)
            {
                // An aisle up the middle, and seats only where the floor goes on.
                if (MathF.Abs(x) < SeatSpacing * 0.6f)
                    continue;
                var seat = new Vector3(x, 0, z);
                if (floor.Ground.Nearest(place + Vector3.Transform(seat, turn), 0.05f) is null)
                    continue;
                batch.Block(seat, new Vector3(0.48f, 0.44f, 0.46f), Paints.Seat, Quaternion.Identity);
                batch.Block(seat + new Vector3(0, 0.44f, 0.2f), new Vector3(0.48f, 0.45f, 0.07f), Color.Lerp(Paints.Seat, Paints.Ink, 0.15f),
                    Quaternion.Identity);
            }
        }
        VenueModel.Put(container, batch.Build("Hall"), Surfaces.Painted, new Pose(place, turn));

        var size = new Vector2(StageWidth * 0.7f, 0.55f);
        var name = Signs.Paint(hall.name, size, Paints.Ink, Paints.Cream);
        container.Lifetime.Register(name.Dispose);
        var height = MathF.Min(StageHeight + curtain + 0.4f, headroom - 0.35f);
        VenueModel.Put(container, Mesh.Quad(size.X, size.Y), Surfaces.Sign(name),
            new Pose(place + Vector3.Transform(new Vector3(0, height, 0.2f), turn), turn * Rotations.Euler(0, 180, 0)));
    }
}
