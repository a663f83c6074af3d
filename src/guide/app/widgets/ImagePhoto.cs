namespace Orvenda.Guide;

/// <summary>A photo that is downloaded into an image, over a placeholder that shows until it is there.</summary>
public sealed class ImagePhoto : RectComponent
{
    public required Image Photo { get; init; }

    public SceneObject? Background { get; init; }

    /// <summary>Starts loading the picture at this address; a later address wins over an earlier one.</summary>
    public string? URL
    {
        set => NetworkUtility.Load.Image(Photo, Background, value).Forget();
    }

    /// <summary>Takes the picture away and shows the placeholder again.</summary>
    public void Reset()
    {
        NetworkUtility.Load.Clear(Photo);
        Background?.IsActive = true;
    }
}
