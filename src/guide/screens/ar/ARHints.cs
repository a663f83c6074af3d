using Orvenda.Engine.Media;
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>The panel that plays the venue's video on how to use the AR visit.</summary>
public sealed class ARHints : ViewComponent
{
    private Texture? _renderTexture;

    public required RawImagePhoto PhotoImage { get; init; }

    public required VideoPlayer VideoPlayer { get; init; }

    public required LayoutComponent LayoutComponent { get; init; }

    public required ButtonElement CloseButton { get; init; }

    public bool HasVideo => _renderTexture is not null;

    /// <summary>Loads the venue's video again.</summary>
    public void Set() => SetAvatar().Forget();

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

    protected override void OnStart() => Set();

    private async Awaitable SetAvatar()
    {
        try
        {
            if (DATA.Ref?.SelectedLocation is { } venue)
                _renderTexture = await Loader.GetVideo(venue, VideoPlayer);
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception);
        }
    }
}
