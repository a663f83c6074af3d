/*
 * Encodes a floor as a PNG that can be laid over its bounds. Encode moves the centre of the bounds
 * to the origin and scales metres to sketch units, so that Draw can work in metres. Doorways and
 * steps go first, then the rooms, the treads and last the obstacles.
 */
namespace Orvenda.Sample;

/// <summary>Draws a floor from above, north up, exactly over its bounds.</summary>
internal static class FloorPlan
{
    public const int PixelsPerMetre = 25;

    private static readonly SKColor[] s_tints = [Stone, Indigo, Ochre, Azure, Plum, Brick, Teal];

    public static byte[] Encode(Floor floor)
    {
        var bounds = floor.Bounds;
        var (width, depth) = (bounds.East - bounds.West, bounds.North - bounds.South);
        // The shorter side fills the sketch: a floor of 40 by 20 gets ShortSide / 20.
        var scale = Sketch.ShortSide / Math.Min(width, depth);
        var (x, z) = ((bounds.West + bounds.East) / 2f, (bounds.South + bounds.North) / 2f);
        // North is up but y grows downwards, so Fill negates z and the shift that centres the
        // floor is positive.
        return Sketch.Encode(s => s.At(-x * scale, z * scale, p => Draw(p, floor), scale),
            width * PixelsPerMetre, depth * PixelsPerMetre, SKEncodedImageFormat.Png);
    }

    private static void Draw(Sketch s, Floor floor)
    {
        foreach (var area in floor.Doorways.Concat(floor.Steps))
            Fill(Stone, area);
        foreach (var (i, room) in floor.Rooms.Index())
        {
            // Rooms after the seventh stay plain Stone.
            Fill(i < s_tints.Length ? s_tints[i].Mix(Stone, 0.3f) : Stone, room);
            foreach (var (x, z) in room.Cells.Where(cell => (cell.X + cell.Z) % 2 == 0))
                Fill(White.Faded(0.05f), new Area(x, z, x + 1, z + 1));
        }
        foreach (var steps in floor.Steps)
            s.Repeat(3, i => s.Box(Cream, steps.West, -steps.North + 0.15f + i * 0.3f, steps.East - steps.West, 0.1f));
        foreach (var obstacle in floor.Obstacles)
            Fill(Ink, obstacle);

        void Fill(SKColor color, Area area) => s.Box(color, area.West, -area.North, area.East - area.West, area.North - area.South);
    }
}
