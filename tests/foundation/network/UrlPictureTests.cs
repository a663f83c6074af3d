/*
 * Checks how Load.Image and Load.RawImage bring a picture from an address into a view, when the
 * placeholder stays, and when a texture is freed. The constructor builds a view named Photo and a
 * placeholder for each test case. Serve registers a PNG of a given width, so the tests tell
 * pictures apart by their width.
 */
using Orvenda.Engine.UI;
using static Orvenda.Collections.NetworkUtility;

namespace Orvenda.Collections.Tests;

public sealed class UrlPictureTests : IDisposable
{
    private readonly TestDevice _device = new();
    private readonly RawImage _view;
    private readonly SceneObject _placeholder;

    public UrlPictureTests()
    {
        _view = _device.Loop.Add(new UiObject("Photo")).Add(new RawImage());
        _placeholder = _device.Loop.Add(new SceneObject());
    }

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_picture_missing_from_staging_comes_from_the_plain_address()
    {
        var image = _device.Loop.Add(new UiObject()).Add(new Image());
        // Only the address without the staging segment is registered, so the first try fails and
        // the second finds the picture. The log stays empty, as a fallback that works is not
        // reported.
        _device.Server.On("/a.png", new(Pictures.Png(5)));

        _device.Loop.Run(Load.Image(image, _placeholder, _device.Server.Url("/staging/a.png")));

        Assert.Equal(5, Assert.IsType<TextureSprite>(image.Sprite).Texture.Width);
        Assert.False(_placeholder.IsActive);
        Assert.Empty(_device.Lines);
    }

    [Fact]
    public void A_blank_address_and_one_that_fails_twice_leave_the_placeholder()
    {
        var url = _device.Server.Url("/missing.png");
        _device.Loop.Run(Load.RawImage(_view, _placeholder, "  "));
        _device.Loop.Run(Load.RawImage(_view, _placeholder, url));

        Assert.Equal(["URL is not valid Photo", $"Failed to load fallback texture from {url}: HTTP 404 Test"], _device.Lines);
        // The blank address sends nothing. The missing one is asked for twice although it has no
        // staging segment, and only the second failure is logged.
        Assert.Equal((2, true), (_device.Server.Requests.Count, _placeholder.IsActive));
    }

    [Theory]
    [InlineData("another address", 6)]
    [InlineData("a blank address", null)]
    [InlineData("clearing", null)]
    [InlineData("destruction", null)]
    public void A_slow_picture_does_not_appear_after(string what, int? shownWidth)
    {
        // The server holds the slow answer until this is set, so the later action is sure to
        // overtake it.
        var release = new TaskCompletionSource();
        var slow = Load.RawImage(_view, _placeholder, _device.Server.On("/slow", new(Pictures.Png(5)) { After = release.Task }));

        if (what == "clearing")
            Load.Clear(_view);
        else if (what == "destruction")
            _view.Owner.Destroy();
        else
            _device.Loop.Run(Load.RawImage(_view, _placeholder, shownWidth is { } width ? Serve(width) : ""));
        release.SetResult();
        _device.Loop.Run(slow);

        // The slow picture is 5 wide, so a width of 5 here would mean that it appeared late. The
        // placeholder is active exactly when no picture is shown.
        Assert.Equal((shownWidth, shownWidth is null), (_view.Texture?.Width, _placeholder.IsActive));
    }

    [Fact]
    public void A_picture_is_freed_when_it_is_replaced_and_when_its_view_goes_even_one_never_shown()
    {
        var hidden = _device.Loop.Add(new UiObject { IsActive = false }).Add(new RawImage());
        _device.Loop.Run(Load.RawImage(hidden, null, Serve(5)));
        // The old texture is kept in a variable because the view is about to point to the new one.
        // A null Image marks a freed texture.
        var first = hidden.Texture!;
        _device.Loop.Run(Load.RawImage(hidden, null, Serve(6)));
        Assert.Equal((null, 6), (first.Image, hidden.Texture?.Image?.Width));

        hidden.Owner.Destroy();
        Assert.Null(hidden.Texture!.Image);
    }

    private string Serve(int width) => _device.Server.On($"/{width}.png", new(Pictures.Png(width)));
}
