using Orvenda.Engine.Media;
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

// Cached media made ready to play. They are read from the paths that the media cache recorded on their owners, so an
// owner must have been loaded or downloaded first.
public static partial class Loader
{
    /// <summary>Prepares a world item's video, stopped on its first frame.</summary>
    /// <returns>The picture the video plays into, sized to it; nothing when the file is missing or cannot be played.</returns>
    public static Task<Texture?> GetVideo(ItemObject item, VideoPlayer player) => PrepareVideo(item.videoFilePath, player, stop: true);

    /// <summary>Prepares a venue's video that explains the guide.</summary>
    public static Task<Texture?> GetVideo(LocationItem loc, VideoPlayer player) => PrepareVideo(loc.VideoPath, player, stop: true);

    /// <summary>Prepares a stage's intro video.</summary>
    public static Task<Texture?> GetVideo(Stage stage, VideoPlayer player) => PrepareVideo(stage.intro.VideoPath, player, stop: true);

    /// <summary>Prepares a marker's video and leaves it ready, since its outline plays it at once.</summary>
    public static Task<Texture?> GetVideo(CalibrationImage image, VideoPlayer player) => PrepareVideo(image.videoPath, player, stop: false);

    /// <summary>Reads a world item's cached audio description into a source, in place of its clip.</summary>
    /// <exception cref="MediaException">The file is missing or cannot be decoded; the source keeps its clip.</exception>
    public static async Awaitable GetAudio(ItemObject item, AudioSource source)
    {
        var clip = await AudioClip.LoadAsync(item.audioFilePath ?? "", source.Lifetime);
        source.Clip = clip;
    }

    private static async Task<Texture?> PrepareVideo(string? path, VideoPlayer player, bool stop)
    {
        player.IsLooping = false;

        // A player that cannot prepare the file reports it at once, so nothing waits for a video that will never come.
        if (string.IsNullOrWhiteSpace(path) || !await player.PrepareAsync(path) || player.Texture is not { } texture)
            return null;

        var (width, height) = (player.Width, player.Height);
        var ratio = (float)Math.Max(width, height) / Math.Max(Math.Min(width, height), 1);
        Log.Info($"Video resolution: {width} x {height} / {texture.Width} x {texture.Height} / {ratio}");
        if (stop)
            player.Stop();
        return texture;
    }
}
