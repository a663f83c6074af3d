namespace Orvenda.Guide;

/// <summary>The panel that plays the venue's video on how to use the AR visit.</summary>
public sealed class ARHints : HintVideo
{
    /// <summary>Loads the venue's video again.</summary>
    public void Set() => LoadVenueVideo().Forget();

    protected override void OnStart() => Set();

    private Awaitable LoadVenueVideo() =>
        DATA.Ref?.SelectedLocation is { } venue ? SetAvatar(player => Loader.GetVideo(venue, player)) : Awaitable.CompletedTask;
}
