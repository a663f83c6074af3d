using Orvenda.Engine.Media;
using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Engine.Maps;

/// <summary>
/// The tiles of every map view: the most recently used in memory, all that were ever seen on disk. Views ask every frame
/// for what they show, so nothing is queued, and a tile that has left the view before its turn is never fetched.
/// </summary>
public sealed class TileSource(MapSettings settings, ImageCache store) : IDisposable
{
    /// <summary>How many levels further out a tile may be that stands in for a missing one.</summary>
    internal const int StandInLevels = 5;

    internal const int Capacity = 64;
    internal const double RetrySeconds = 10;

    private const int MaxLoads = 6;

    private readonly Dictionary<TileId, (Texture2D Picture, long UsedAt)> _tiles = [];
    private readonly Dictionary<TileId, double> _retryAt = [];
    private readonly HashSet<TileId> _loading = [];
    private bool _isDisposed;

    public MapSettings Settings => settings;

    public Signal<TileId> Loaded { get; } = new();

    /// <summary>The tile, if it is in memory. It is only good until the end of the frame.</summary>
    public SKImage? Find(TileId id)
    {
        if (!_tiles.TryGetValue(id, out var tile))
            return null;
        _tiles[id] = (tile.Picture, Time.Frame);
        return tile.Picture.Image;
    }

    /// <summary>Starts to load a tile if there is room. While it cannot be had, a coarser one is loaded instead.</summary>
    public void Request(TileId id)
    {
        for (var levels = 0; levels <= Math.Min(id.Zoom, StandInLevels); levels++)
        {
            var wanted = id.Ancestor(levels);
            if (_retryAt.GetValueOrDefault(wanted) > Time.Elapsed)
                continue;
            if (Find(wanted) is null && _loading.Count < MaxLoads && _loading.Add(wanted))
                Load(wanted).Forget();
            return;
        }
    }

    public void Dispose()
    {
        _isDisposed = true;
        foreach (var tile in _tiles.Values)
            tile.Picture.Dispose();
        _tiles.Clear();
    }

    private async Task Load(TileId id)
    {
        Texture2D picture;
        try
        {
            picture = await store.Load(id.AddressIn(settings.TileAddress));
        }
        catch (Exception error)
        {
            PutOff(id, error);
            return;
        }
        finally
        {
            _loading.Remove(id);
        }

        if (_isDisposed)
        {
            picture.Dispose();
            return;
        }

        MakeRoom();
        _tiles[id] = (picture, Time.Frame);
        Loaded.Invoke(id);
    }

    private void PutOff(TileId id, Exception error)
    {
        // Offline every tile fails, and one line says enough.
        if (_retryAt.Count == 0)
            Log.Warning($"Map tiles cannot be loaded: {error.Message}");

        foreach (var (other, due) in _retryAt)
        {
            if (due <= Time.Elapsed)
                _retryAt.Remove(other);
        }
        _retryAt[id] = Time.Elapsed + RetrySeconds;
    }

    private void MakeRoom()
    {
        while (_tiles.Count >= Capacity)
        {
            var (id, oldest) = _tiles.MinBy(tile => tile.Value.UsedAt);

            // A view with more tiles than the cache holds would otherwise load them round and round.
            if (oldest.UsedAt >= Time.Frame - 1)
                return;
            _tiles.Remove(id);
            oldest.Picture.Dispose();
        }
    }
}
