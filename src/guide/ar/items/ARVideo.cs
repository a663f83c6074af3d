using Orvenda.Engine.Media;
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>Points a player at a cached video and gets it ready, handing out the picture it plays into.</summary>
public static class ARVideo
{
    /// <returns>The player's picture, or nothing when the file is missing or cannot be played.</returns>
    public static async Task<Texture?> PrepareAsync(VideoPlayer player, string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || !File.Exists(path))
            return null;
        return await player.PrepareAsync(path) ? player.Texture : null;
    }
}
