/*
 * Builds the route sheet's body and foot, wraps them with the shared Sheet helper and attaches a
 * RoutePreviewHandler holding the elements it fills.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The route sheet: its picture, score, title, description, four facts, and the action at the foot.</summary>
public static class RoutePreviewLayout
{
    public static UiObject Build()
    {
        // FactWidth is computed for exactly three tiles with two Space.S gaps, so another tile or
        // gap means changing it too.
        var body = Column(Space.M,
            Row(Space.S, Badge("emoji_events", 22, Palette.GoldSoft, Palette.Gold), Text(out var score, Typo.Label, maxLines: 1)),
            Text(out var title, Typo.Display),
            Text(out var description, Typo.Body, Palette.Muted),
            Row(Space.S, Fact(out var duration, "schedule"), Fact(out var points, "flag"), Fact(out var length, "straighten"))
                .Named("Facts"));

        // All three buttons start inactive; RoutePreviewHandler.UpdateButtons picks one. A cached
        // venue with an update pending shows Update, not Navigate.
        var foot = DownloadFoot(out var load, out var update, out var navigate, "RouteStart");

        var sheet = Sheet("Route sheet", out var scroll, out var mask, out var slider, out var close, body, foot);
        return sheet.With(new RoutePreviewHandler
        {
            TitleText = title,
            DescriptionText = description,
            CloseButton = close,
            Scroll = scroll,
            SliderHandler = slider,
            Mask = mask,
            ScoreText = score,
            DurationText = duration,
            PointsText = points,
            LenghtText = length,
            NavigateButton = navigate,
            LoadButton = load,
            UpdateButton = update,
        });
    }
}
