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
        return input[..(blank > 0 ? blank : maxLength)] + "...";
    }

    private static int ToCanvas(float fraction) => (int)MathF.Round(fraction * ScreenCanvas.ReferenceSize.Y);
}
