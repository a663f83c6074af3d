namespace Orvenda.Engine.Maps;

/// <summary>One of the 2^zoom by 2^zoom squares of the map, counted from its north-west corner.</summary>
public readonly record struct TileId(int Zoom, int X, int Y)
{
    /// <summary>The tile that holds this one, some levels further out.</summary>
    public TileId Ancestor(int levels) => new(Zoom - levels, X >> levels, Y >> levels);

    /// <summary>One of the four tiles inside this one, numbered from 0 row by row.</summary>
    public TileId Quarter(int index) => new(Zoom + 1, X * 2 + index % 2, Y * 2 + index / 2);

    /// <summary>The same tile, when this is one of its repeats to the east or west of the map.</summary>
    public TileId Wrapped() => this with { X = X & ((1 << Zoom) - 1) };

    public string AddressIn(string template) => template.Replace("{z}", $"{Zoom}").Replace("{x}", $"{X}").Replace("{y}", $"{Y}");
}
