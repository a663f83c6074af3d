using Orvenda.Engine.Media;
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>
/// A panel that plays a short video on how to go on. Showing it starts the video and hiding it stops it; the video is
/// loaded once and kept until another is loaded.
/// </summary>
public abstract class HintVideo : ViewComponent
{
    private Texture? _renderTexture;

    public required RawImagePhoto PhotoImage { get; init; }

    public required VideoPlayer VideoPlayer { get; init; }

    public required LayoutComponent LayoutComponent { get; init; }

    public required ButtonElement CloseButton { get; init; }

    public bool HasVideo => _renderTexture is not null;

    /// <summary>Raised when a load has ended, with a video or without.</summary>
    public Signal VideoChanged { get; } = new();

    public override void Show()
    {
        base.Show();
        if (_renderTexture is { } texture)
        {
            PhotoImage.Photo.Texture = texture;
            PhotoImage.Photo.Color = Color.White;
            PhotoImage.Background?.IsActive = false;
            var (width, height) = (Math.Max(VideoPlayer.Width, 1), Math.Max(VideoPlayer.Height, 1));
            PhotoImage.Parameters = width >= height ? ((float)width / height, true) : ((float)height / width, false);
            PhotoImage.Owner.IsActive = true;
            VideoPlayer.Play();
        }
        LayoutComponent.UpdateLayout().Forget();
    }

    public override void Hide()
    {
        base.Hide();
        if (_renderTexture is not null)
        {
            PhotoImage.Photo.Texture = null;
            PhotoImage.Owner.IsActive = false;
            VideoPlayer.Stop();
        }
        LayoutComponent.UpdateLayout().Forget();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(CloseButton.OnClick, Hide);
    }

    /// <summary>Loads a video into the panel; a load that fails leaves the panel as it was, without a video to play.</summary>
    protected async Awaitable SetAvatar(Func<VideoPlayer, Task<Texture?>> load)
    {
        try
        {
            _renderTexture = await load(VideoPlayer);
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception);
        }
        VideoChanged.Invoke();
    }
}
