namespace Orvenda.Collections;

public static partial class NetworkUtility
{
    public static partial class Load
    {
        /// <summary>
        /// Fills a view from the image cache and then hides its placeholder. The latest address given to a view wins.
        /// The picture is freed when it is replaced or the view is destroyed.
        /// </summary>
        public static Task Image(Image? image, SceneObject? background, string? url) =>
            Fill(image, background, url, "image", int.MaxValue);

        /// <inheritdoc cref="Image"/>
        /// <param name="longestSide">The most pixels that the view shows on the picture's longer side; a larger one is made smaller.</param>
        public static Task RawImage(RawImage? rawImage, SceneObject? background, string? url, int longestSide = int.MaxValue) =>
            Fill(rawImage, background, url, "texture", longestSide);

        /// <summary>Empties a view, frees its picture and keeps one that is still on its way from appearing.</summary>
        public static void Clear(Graphic view)
        {
            var picture = UrlPicture.Of(view);
            picture.Abandon();
            picture.Show(null);
        }

        private static Task Fill(Graphic? view, SceneObject? background, string? url, string noun, int longestSide)
        {
            if (!string.IsNullOrWhiteSpace(url))
            {
                return view is { IsDestroyed: false }
                    ? UrlPicture.Of(view).Load(url, background, noun, longestSide)
                    : Task.CompletedTask;
            }

            view?.Owner.Find<UrlPicture>()?.Abandon();
            DebugLog.Warning($"URL is not valid {view?.Owner.Name}");
            return Task.CompletedTask;
        }
    }
}
