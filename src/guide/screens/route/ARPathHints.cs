namespace Orvenda.Guide;

/// <summary>
/// The panel that plays the intro video of the route's active stage. A stage whose intro is a text leaves the last
/// stage's video in place.
/// </summary>
public sealed class ARPathHints : HintVideo
{
    /// <summary>The stage whose video was asked for last.</summary>
    public Stage? Stage { get; private set; }

    public void Set(Stage stage)
    {
        // The same stage's video is kept rather than loaded again each time a screen shows.
        if (stage.intro.type != IntroType.avatarintro || (stage == Stage && HasVideo))
            return;
        Stage = stage;
        SetAvatar(player => Loader.GetVideo(stage, player)).Forget();
    }
}
