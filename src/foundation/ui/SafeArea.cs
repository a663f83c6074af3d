namespace Orvenda.Collections.UI;

/// <summary>The part of the screen that is safe to use, in units of the reference canvas, and two helpers for widgets.</summary>
public static class SafeArea
{
    public const int MinBottomOffset = 32;

    private static (Vector2 Min, Vector2 Max) s_anchors = (Vector2.Zero, Vector2.One);

    /// <summary>The lower left corner, as a fraction of the screen.</summary>
    public static Vector2 AnchorMin => Anchors.Min;

    public static Vector2 AnchorMax => Anchors.Max;

    public static int TopOffset => ToCanvas(1 - AnchorMax.Y);

    public static int BottomOffset => Math.Max(ToCanvas(AnchorMin.Y), MinBottomOffset);

    private static (Vector2 Min, Vector2 Max) Anchors
    {
        get
        {
            Refresh();
            return s_anchors;
        }
    }

    /// <summary>Reads the screen again. While it has no size, as when minimised, the last values stay.</summary>
    public static void Refresh()
    {
        if (Screen.Width > 0 && Screen.Height > 0)
            s_anchors = (Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size);
        else
            DebugLog.Warning("Screen dimensions are invalid. Safe area calculation aborted.");
    }

    /// <summary>Lays a container out now, for a caller that goes on to read sizes.</summary>
    public static void ResetContent(SceneObject? content)
    {
        if (content is UiObject { IsDestroyed: false } rect)
            rect.LayOutNow();
    }

    /// <summary>Shortens a text at a blank and adds three dots. A length of -1 means no limit.</summary>
    public static string TrimString(string? input, int maxLength)
    {
        if (string.IsNullOrEmpty(input))
            return "";
        if (maxLength == -1 || input.Length <= maxLength)
            return input;

        var blank = input.LastIndexOf(' ', maxLength);
        return WithEllipsis(input[..(blank > 0 ? blank : maxLength)]);
    }

    /// <summary>
    /// Three dots after the kept part of a cut text. A cut that falls just after a sentence or clause ends would leave its
    /// stop or comma before the dots ("town...."), so those and any blanks before them go first.
    /// </summary>
    public static string WithEllipsis(string kept) => kept.TrimEnd(s_stopsBeforeEllipsis) + "...";

    // The full stops, commas and colons of the interface's scripts, and the blanks between words.
    private static readonly char[] s_stopsBeforeEllipsis = [' ', '\u00A0', '.', ',', ';', ':', '\u3002', '\uFF0C', '\u060C', '\u061B', '\u0964'];

    private static int ToCanvas(float fraction) => (int)MathF.Round(fraction * ScreenCanvas.ReferenceSize.Y);
}
