/*
 * Builds the records of a venue's routes and awards. A route nests its stages, each with its tasks
 * and quizzes, while an award joins its markers and items into one list of achievements. Awards
 * look up their ids within the venue, as a stage does its starting marker, so an unknown id there
 * throws.
 */
namespace Orvenda.Sample;

internal sealed partial class VenueFiles
{
    private const int Points = 10;

    private object RouteRecord(Route route) => new
    {
        id = route.Id,
        title = Texts.Get($"route.{route.Key}.title"),
        description = Texts.Get($"route.{route.Key}.about"),
        iconURL = shop.Picture($"route-{route.Key}", route.Picture),
        duration = TimeSpan.FromMinutes(route.Minutes),
        distance = route.Metres,
        stages = route.Stages.Select(StageRecord).ToArray(),
    };

    /// <summary>
    /// Plain items come first, without a marker, then the secrets with theirs; rating is the place
    /// in that joined list, so two items and one secret get 0, 1 and 2. Quiz variants are one text
    /// cut at " / ", and Answer counts the pieces from 0, so their order in the text matters.
    /// </summary>
    private object StageRecord(Stage stage) => new
    {
        id = stage.Id,
        title = Texts.Get($"stage.{stage.Key}.title"),
        description = Texts.Get($"stage.{stage.Key}.about"),
        buttonText = Texts.Get("stage.start"),
        imageTargetId = stage.Marker,
        intro = new { type = 0, video = shop.Video(Films.Manual) },
        hints = new { hintText = Texts.Get("stage.hint"), hintImage = shop.Poster(MarkerById(stage.Marker)) },
        tasks = stage.Items.Select(item => (Marker: (int?)null, Item: item))
            .Concat(stage.Secrets.Select(secret => (Marker: (int?)secret.Marker, secret.Item)))
            .Select((task, rating) => new { worldItemId = task.Item, imageTargetId = task.Marker, rating }),
        quizzes = stage.Quizzes.Select(quiz => new
        {
            id = quiz.Id,
            question = Texts.Get($"quiz.{quiz.Key}.question"),
            variants = Texts.Get($"quiz.{quiz.Key}.variants").Map((_, variants) => variants.Split(" / ")),
            correctIndex = quiz.Answer,
            award = Points,
        }),
    };

    private object AwardRecord(Award award)
    {
        var badge = shop.Emblem($"award-{award.Key}", Emblems.Badge(award));
        var scans = award.Markers.Select(MarkerById).Select((marker, i) => new
        {
            id = award.Id * 100 + i + 1,
            title = Texts.Get("award.scan.title").Map((_, title) => string.Format(title, marker.Spot.Floor.Name)),
            description = Texts.Get("stage.hint"),
            cost = Points,
            linkType = 0,
            imageTarget = marker.Id,
            icon = shop.Poster(marker),
            iconSecond = badge,
        });
        // Numbering goes on after the scans: award 3 with two markers and two items has scans 301
        // and 302, then finds 303 and 304. A 101st achievement in award 3 would get 401, the first
        // id of award 4.
        var finds = award.Items.Select(ItemById).Select((item, i) => new
        {
            id = award.Id * 100 + award.Markers.Length + i + 1,
            title = NameOf(item),
            description = Texts.Get($"{item.Key}.short"),
            cost = Points,
            linkType = 1,
            worldItem = item.Id,
            icon = PictureOf(item),
            iconSecond = badge,
        });
        // The spread runs both queries here, so their lookups are done and their pictures
        // requested before the record is returned.
        return new
        {
            id = award.Id,
            title = Texts.Get($"award.{award.Key}.title"),
            description = Texts.Get($"award.{award.Key}.about"),
            icon = badge,
            achievements = (object[])[.. scans, .. finds],
        };
    }

    private Marker MarkerById(int id) => venue.Markers.Single(marker => marker.Id == id);
}
