using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>A texture view over a placeholder: a downloaded picture, a picture made here, or a render target.</summary>
public sealed class RawImagePhoto : RectComponent
{
    public required RawImage Photo { get; init; }

    public SceneObject? Background { get; init; }

    /// <summary>Starts loading the picture at this address; a later address wins over an earlier one.</summary>
    public string? URL
    {
        set => NetworkUtility.Load.RawImage(Photo, Background, value).Forget();
    }

    public RenderTexture? Texture
    {
        get => Photo.Texture as RenderTexture;
        set => Put(value);
    }

    public Texture2D? Texture2D
    {
        get => Photo.Texture as Texture2D;
        set => Put(value);
    }

    /// <summary>
    /// Gives the picture the ratio of width to height: with <c>ByHeight</c> the width follows the height, otherwise the
    /// height follows the width.
    /// </summary>
    public (float Ratio, bool ByHeight) Parameters
    {
        set
        {
            var size = Photo.Rect.Size;
            Photo.Rect.SizeDelta = value.ByHeight ? new Vector2(size.Y * value.Ratio, size.Y) : new Vector2(size.X, size.X * value.Ratio);
        }
    }

    private void Put(Texture? texture)
    {
        Photo.Texture = texture;
        Photo.Color = Color.White;
        Background?.IsActive = false;
    }
}
