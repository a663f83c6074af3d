using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;

namespace Orvenda.Collections;

/// <summary>Owns the picture that a view got from an address, and knows which of the view's loads is the latest.</summary>
internal sealed class UrlPicture(Graphic view) : Component
{
    private Texture2D? _picture;
    private int _latestLoad;

    public static UrlPicture Of(Graphic view) => view.Owner.Find<UrlPicture>() ?? view.Owner.Add(new UrlPicture(view));

    /// <summary>Makes the loads that are under way come to nothing.</summary>
    public void Abandon() => _latestLoad++;

    public async Task Load(string url, SceneObject? background, string noun, int longestSide)
    {
        var load = ++_latestLoad;
        bool IsWanted() => load == _latestLoad && !view.IsDestroyed;

        var (picture, error) = await Attempt(url, longestSide);
        if (picture is null && IsWanted())
            (picture, error) = await Attempt(url.Replace("staging/", ""), longestSide);

        if (!IsWanted())
        {
            picture?.Dispose();
        }
        else if (picture is null)
        {
            Log.Warning($"Failed to load fallback {noun} from {url}: {error}");
        }
        else
        {
            Show(picture);
            if (background is { IsDestroyed: false })
                background.IsActive = false;
        }
    }

    public void Show(Texture2D? picture)
    {
        if (view is Image image)
            image.Sprite = picture is null ? null : new TextureSprite(picture);
        else if (view is RawImage rawImage)
            rawImage.Texture = picture;
        _picture?.Dispose();
        _picture = picture;
    }

    // The destroy step would not do: a view that was never active does not get one.
    protected override void OnAttach() => view.Lifetime.Register(() => _picture?.Dispose());

    private static async Task<(Texture2D? Picture, string? Error)> Attempt(string url, int longestSide)
    {
        try
        {
            return (await Platform.Images.Load(url, longestSide), null);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            return (null, error.Message);
        }
    }
}
