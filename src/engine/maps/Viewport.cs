namespace Orvenda.Engine.Maps;

/// <summary>The piece of the map that a view shows. Offsets are in the view's units from its middle, with Y up.</summary>
internal readonly record struct Viewport(MercatorPoint Center, float Zoom, float Bearing, Vector2 Size)
{
    private const double TileSize = 256;

    /// <summary>The width of the whole map in the view's units. Floats would be metres out at street level.</summary>
    private double WorldSize => TileSize * Math.Pow(2, Zoom);

    /// <summary>The offset of a point, taking the repeat of the map in which it is nearest.</summary>
    public Vector2 OffsetOf(MercatorPoint point) =>
        Turn(NorthUp(point with { X = point.X - Math.Round(point.X - Center.X) }), Bearing);

    public MercatorPoint PointAt(Vector2 offset)
    {
        var northUp = Turn(offset, -Bearing);
        return new MercatorPoint(Center.X + northUp.X / WorldSize, Center.Y - northUp.Y / WorldSize);
    }

    /// <summary>The offset of a tile's north-west corner before the map is turned.</summary>
    public Vector2 CornerOf(TileId tile) =>
        NorthUp(new MercatorPoint(Math.ScaleB(tile.X, -tile.Zoom), Math.ScaleB(tile.Y, -tile.Zoom)));

    /// <summary>The tiles of a level that cover the view, from the middle outwards and not wrapped.</summary>
    public List<TileId> Tiles(int level)
    {
        var count = 1 << level;
        var reach = Vector2.Max(Vector2.Abs(Turn(Size / 2, Bearing)), Vector2.Abs(Turn(Size / 2, -Bearing)));
        var (x, y, tilesPerUnit) = (Center.X * count, Center.Y * count, count / WorldSize);
        var (left, right) = (Index(x - reach.X * tilesPerUnit), Index(x + reach.X * tilesPerUnit));
        var (top, bottom) = (Index(y - reach.Y * tilesPerUnit), Index(y + reach.Y * tilesPerUnit));

        List<TileId> tiles = [];
        for (var row = Math.Max(top, 0); row <= Math.Min(bottom, count - 1); row++)
        {
            for (var column = left; column <= right; column++)
                tiles.Add(new TileId(level, column, row));
        }
        return [.. tiles.OrderBy(tile => double.Hypot(tile.X + 0.5 - x, tile.Y + 0.5 - y))];

        static int Index(double position) => (int)Math.Floor(position);
    }

    private static Vector2 Turn(Vector2 offset, float degrees) =>
        Vector2.Transform(offset, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    private Vector2 NorthUp(MercatorPoint point) =>
        new((float)((point.X - Center.X) * WorldSize), (float)((Center.Y - point.Y) * WorldSize));
}
