using Orvenda.Engine.UI;
using Orvenda.Guide;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// A line at the foot of the screen that tells the keys. It lies under the app's screens, steps out of sight while one of
/// them covers its place, and lets taps through. The keys for a lift are told only where a lift or an escalator goes somewhere, and never on open ground.
/// </summary>
internal static class WalkHint
{
    public const string Text = "W A S D or arrows: walk  ·  drag: look  ·  Page Up / Down at a lift";

    /// <summary>The translation of <see cref="Text"/>, once the app's texts are loaded.</summary>
    public const string Key = "WalkHintKeys";

    public const string WalkText = "W A S D or arrows: walk  ·  drag: look around";

    /// <summary>The translation of <see cref="WalkText"/>.</summary>
    public const string WalkKey = "WalkHintWalk";

    public static UiObject Build(WalkVenue venue)
    {
        var rides = venue.HasRides && !venue.IsOutdoor;
        var pill = new UiObject("Hint")
        {
            AnchorMin = new Vector2(0.5f, 0),
            AnchorMax = new Vector2(0.5f, 0),
            Pivot = new Vector2(0.5f, 0),
            SizeDelta = new Vector2(380, 22),
            AnchoredPosition = new Vector2(0, 6),
        }.With(new Image { Color = new Color(0.09f, 0.094f, 0.11f, 0.72f), Radius = 11 });
        pill.Holding(new UiObject("Keys").With(new Label
        {
            Text = rides ? Text : WalkText,
            Style = new TextStyle(10.5f, 600),
            Color = Color.White,
            Alignment = TextAlign.Center,
            MaxLines = 1,
            RightToLeft = false,
        }).With(new LocalizedComponent { KEY = rides ? Key : WalkKey }));
        var root = new UiObject("Walk-through hint") { OutlivesScene = true }
            .With(new ScreenCanvas { SortOrder = -10 }, out var canvas)
            .With(new CanvasGroup { BlocksInput = false, Interactable = false })
            .Holding(pill);
        // The watch sits beside the canvas, on an object of its own, so that it keeps running while the canvas is off.
        root.Holding(new UiObject("Cover watch").With(new WalkHintCover { Line = pill, Canvas = canvas }));
        return root;
    }
}
