/*
 * Fetches and stores each language's list of markers and of world items, then passes the record in
 * the download's language to MarkerMedia or ItemMedia, which put it into the venue's loaded data
 * and fetch the media it refers to. Failures are collected in the run's shared lists, so one bad
 * file does not stop the others.
 */
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

// The markers and the world items: their lists in all languages at once, their pictures and media in one.
internal sealed partial class VenueDownload
{
    private const int PictureWidth = 512;

    /// <summary>A sliver of a picture must not be blown up to gigabytes.</summary>
    private const int TallestPicture = 16 * PictureWidth;

    private const int PictureTimeout = 20;

    public Awaitable Markers() => InEveryLanguage<CalibrationImageList>("[CalibrationData]", venue.Calibration, MarkerMedia);

    public Awaitable Items() => InEveryLanguage<DataBaseWorldItems>("[TargetData]", venue.Target, ItemMedia);

    public Awaitable ItemMedia(DataBaseWorldItems items)
    {
        venue.LoadedData.WorldItems = venue.Adopt(items);
        if (items.elements.Count == 0)
            ReportEmpty(Part.Items);
        return Awaitable.WhenAll(items.elements.Select(async item =>
        {
            var isHall = item.displayItemType == ItemObject.ContentType.Hall;
            var kind = item.slides.Count > 0 ? MissingPicture.Slide : MissingPicture.Picture;
            await Awaitable.WhenAll(
            [
                .. Loader.MediaOf(item, language).Select(Fetch),
                .. LocationItem.GetItemString(item).Select(address => Picture(address, kind, item.name)),
                isHall ? HallPictures(item) : Awaitable.CompletedTask,
            ]);
            // Failed media do not hold this back, unlike a marker's picture: with 4 items, each
            // adds 0.25 once its fetches have ended.
            ReportOneOf(items.elements.Count, Part.Items);
        }));
    }

    private async Awaitable HallPictures(ItemObject item)
    {
        var hall = item.content.hall;
        await Picture(hall.image, MissingPicture.Hall, item.name);
        await Awaitable.WhenAll(hall.events.Select(happening => Picture(happening.image, MissingPicture.Event, happening.title)));
    }

    private Awaitable InEveryLanguage<T>(string label, VenueList list, Func<T, Awaitable> fetchMedia) where T : class =>
        Awaitable.WhenAll(DATA.Codes.Select(async code =>
        {
            // A list that could not be fetched, read or stored comes back as null, already noted
            // as failed. Its media are then skipped and the loaded data stay as they were.
            if (await FetchList<T>(label, list, code) is { } record && code == language)
                await fetchMedia(record);
        }));

    private async Awaitable MarkerMedia(CalibrationImageList markers)
    {
        List<Texture2D> pictures = [];
        if (markers.elements.Count == 0)
            ReportEmpty(Part.Markers);
        foreach (var image in venue.Adopt(markers).elements)
        {
            var file = venue.PictureFile(image);
            var (picture, damaged) = await NetworkUtility.Load.WithReason.Texture2D(image.image, PictureTimeout);
            // The marker itself stays in the list, but its video and its share of the progress are
            // skipped too.
            if (picture is null)
            {
                DebugLog.Warning($"[CalibrationData] Failture load! URL: {image.image}");
                Note(file, damaged ? Arrival.Damaged : Arrival.Missing);
                continue;
            }

            // WithPicture pairs pictures with markers by this name, not by position, so a skipped
            // picture shifts no others.
            picture.Name = image.name;
            pictures.Add(picture);
            // If resizing or saving fails, the picture is still used from memory for now.
            var stored = Note(file, await Records.Attempt(() => StorePicture(picture, file)));
            await Fetch(Loader.Video(image, language));
            if (stored)
                ReportOneOf(markers.elements.Count, Part.Markers);
        }
        venue.LoadedData.ReplaceMarkers(markers, pictures);
    }

    private async Awaitable StorePicture(Texture2D picture, CachedFile file)
    {
        var ratio = (float)picture.Height / picture.Width;
        // A 1000 by 1500 picture has the ratio 1.5 and is stored 768 high; one of 10 by 1000 would
        // need 51200 and is held to 8192.
        var height = (int)Math.Clamp(ratio * PictureWidth, 1, TallestPicture);
        DebugLog.Info($"{picture.Name} Raw size: {picture.Width}:{picture.Height}/{ratio} " +
            $"Saved size: {PictureWidth}:{height}/{(float)height / PictureWidth}");

        // A null result becomes an exception so that the attempt in MarkerMedia counts as failed.
        var copy = await Awaitable.Run(() => TextureUtility.Conversions.Resize(picture, PictureWidth, height))
            ?? throw new InvalidDataException($"The picture of {picture.Name} could not be resized.");
        if (blocking)
            MemoryUtility.Save.Texture2D(file.Name, file.Folder, copy);
        else
            await MemoryUtility.Save.Async.Texture2D(file.Name, file.Folder, copy);
        // The picture itself must outlive this method, since MarkerMedia hands it to the loaded
        // markers.
        if (copy != picture)
            copy.Dispose();
    }
}
