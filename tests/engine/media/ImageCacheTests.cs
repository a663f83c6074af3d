/*
 * Checks the picture cache behind Platform.Images with a test server that records its requests and
 * a device that can be restarted. Load hands out pictures that share an image in memory, while
 * Store only keeps the file, and both work from one download per address. Each test gets its own
 * TestDevice, so the count of requests starts at zero and a single one at the end shows that
 * everything else came from memory or disk.
 */
using Orvenda.Engine.Device;

namespace Orvenda.Engine.Tests;

public sealed class ImageCacheTests : IDisposable
{
    private readonly TestDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void Loads_of_one_address_share_a_download_that_outlasts_a_restart_and_each_owns_its_texture()
    {
        var url = _device.Server.On("/a.png", new(Pictures.Png(7)));

        // WhenAll starts all eight loads before the loop waits for any, so they overlap. One is
        // then disposed, which must leave the other seven their images.
        var pictures = _device.Loop.Run(Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Platform.Images.Load(url))));
        pictures[0].Dispose();
        _device.Restart();

        Assert.All(pictures[1..], picture => Assert.Equal(7, picture.Image?.Width));
        Assert.Equal(7, _device.Loop.Run(Platform.Images.Load(url)).Width);
        Assert.Single(_device.Server.Requests);
    }

    [Fact]
    public void Loads_of_one_address_share_one_picture_until_the_last_of_them_is_disposed()
    {
        var url = _device.Server.On("/a.png", new(Pictures.Png(7)));
        var first = _device.Loop.Run(Platform.Images.Load(url));
        var second = _device.Loop.Run(Platform.Images.Load(url));
        // Equal ids mean the very same image, which equal sizes could not show.
        var shared = first.Image!.UniqueId;
        Assert.Equal(shared, second.Image?.UniqueId);

        // Disposing one twice must not let go of the other's share.
        first.Dispose();
        first.Dispose();
        var third = _device.Loop.Run(Platform.Images.Load(url));
        Assert.Equal(shared, third.Image?.UniqueId);
        Assert.Equal(7, second.Image?.Width);

        second.Dispose();
        third.Dispose();
        Assert.Null(third.Image);
        // With the last share gone the image is made anew, hence the new id.
        var fresh = _device.Loop.Run(Platform.Images.Load(url));
        Assert.NotEqual(shared, fresh.Image?.UniqueId);
        Assert.Equal(7, fresh.Width);
    }

    [Fact]
    public void A_view_that_shows_a_picture_small_gets_a_smaller_copy_which_the_loads_at_its_size_share()
    {
        var url = _device.Server.On("/a.png", new(Pictures.Png(100)));
        var small = _device.Loop.Run(Platform.Images.Load(url, longestSide: 50));
        var again = _device.Loop.Run(Platform.Images.Load(url, longestSide: 50));
        var whole = _device.Loop.Run(Platform.Images.Load(url));
        // A limit above the picture's own 100 never enlarges it, whereas 50 halves 100 by 4 to 50
        // by 2.
        var roomy = _device.Loop.Run(Platform.Images.Load(url, longestSide: 400));

        Assert.Equal((50, 2), (small.Width, small.Height));
        Assert.Equal(small.Image!.UniqueId, again.Image?.UniqueId);
        Assert.Equal((100, 4), (whole.Width, whole.Height));
        Assert.Equal((100, 4), (roomy.Width, roomy.Height));

        // Read back from the disk rather than from the download, the picture is made smaller all the same.
        _device.Restart();
        var stored = _device.Loop.Run(Platform.Images.Load(url, longestSide: 50));
        Assert.Equal((50, 2), (stored.Width, stored.Height));
        Assert.Single(_device.Server.Requests);
    }

    [Fact]
    public void Only_whole_pictures_are_kept_and_a_damaged_file_is_fetched_again()
    {
        // Without its last 30 bytes the PNG still begins properly but lacks its end.
        var url = _device.Server.On("/a.png", new(Pictures.Png(7)[..^30]));
        Assert.Throws<InvalidDataException>(() => _device.Loop.Run(Platform.Images.Store(url)));
        Assert.False(Platform.Images.Contains(url));

        _device.Server.On("/a.png", new(Pictures.Png(7)));
        _device.Loop.Run(Platform.Images.Store(url));
        // Single also proves that the failed attempt left no file behind.
        File.WriteAllText(Directory.GetFiles(_device.Folder["images"]).Single(), "junk");

        Assert.Equal(7, _device.Loop.Run(Platform.Images.Load(url)).Width);
    }

    [Fact]
    public void A_picture_that_cannot_be_kept_can_be_shown_but_not_stored()
    {
        var url = _device.Server.On("/a.png", new(Pictures.Png(7)));
        // A file that bears the folder's name keeps the folder from being made. Load can do
        // without the copy on disk, but for Store that copy is the whole result, so it throws.
        File.WriteAllText(_device.Folder["images"], "in the way of the folder");

        Assert.Equal(7, _device.Loop.Run(Platform.Images.Load(url)).Width);
        Assert.Throws<IOException>(() => _device.Loop.Run(Platform.Images.Store(url)));
    }
}
