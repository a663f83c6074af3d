namespace Orvenda.Sample;

/// <summary>Takes orders for the files of a content folder, then makes them all side by side.</summary>
internal sealed class Workshop
{
    private readonly Dictionary<string, Order> _orders = [];

    /// <summary>Orders a file. A path that is ordered twice is made once.</summary>
    /// <param name="effort">Roughly how long it takes, a picture being 1.</param>
    public Asset Add(string path, int effort, Func<string, CancellationToken, Task> make)
    {
        _orders.TryAdd(path, new Order(path, effort, make));
        return new Asset(path);
    }

    public Asset Add(string path, Func<byte[]> make) =>
        Add(path, 1, (file, cancellation) => File.WriteAllBytesAsync(file, make(), cancellation));

    public async Task RunAsync(string folder, Action<float>? progress, CancellationToken cancellation)
    {
        var total = _orders.Values.Sum(order => order.Effort);
        var done = 0;
        var gate = new Lock();

        // The slowest go first, so that no core is left to finish a video alone.
        var orders = _orders.Values.OrderByDescending(order => order.Effort);
        await Parallel.ForEachAsync(orders, cancellation, async (order, token) =>
        {
            var file = Path.Combine(folder, order.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            await order.Make(file, token);
            lock (gate)
            {
                done += order.Effort;
                progress?.Invoke((float)done / total);
            }
        });
    }

    private sealed record Order(string Path, int Effort, Func<string, CancellationToken, Task> Make);
}
