namespace Orvenda.Collections;

public static partial class NetworkUtility
{
    public static partial class Load
    {
        /// <summary>
        /// Fills a view from the image cache and then hides its placeholder. The latest address given to a view wins.
        /// The picture is freed when it is replaced or the view is destroyed.
        /// </summary>
        public static Task Image(Image? image, SceneObject? background, string? url) => Fill(image, background, url, "image");

        /// <inheritdoc cref="Image"/>
        public static Task RawImage(RawImage? rawImage, SceneObject? background, string? url) =>
            Fill(rawImage, background, url, "texture");

        /// <summary>Empties a view, frees its picture and keeps one that is still on its way from appearing.</summary>
        public static void Clear(Graphic view)
        {
            var picture = UrlPicture.Of(view);
            picture.Abandon();
            picture.Show(null);
        }

        private static Task Fill(Graphic? view, SceneObject? background, string? url, string noun)
        {
            if (!string.IsNullOrWhiteSpace(url))
                return view is { IsDestroyed: false } ? UrlPicture.Of(view).Load(url, background, noun) : Task.CompletedTask;

            view?.Owner.Find<UrlPicture>()?.Abandon();
            DebugLog.Warning($"URL is not valid {view?.Owner.Name}");
            return Task.CompletedTask;
        }
    }
}
