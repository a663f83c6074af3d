using Orvenda.Engine.UI;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// Keeps the keys' line out of sight while one of the app's screens lies over it, such as a card at the foot or a dialog,
/// so that its text never shows through theirs; the line comes back once its strip is clear.
/// </summary>
internal sealed class WalkHintCover : Component, ILateUpdatable
{
    /// <summary>How many points along the line are tried; a panel narrower than a tenth of it is too small to matter.</summary>
    private const int Samples = 11;

    public required UiObject Line { get; init; }

    public required ScreenCanvas Canvas { get; init; }

    public void OnLateUpdate() => Canvas.Enabled = !IsCovered();

    /// <summary>Whether a screen of the app catches the pointer anywhere along the line; labels in the world do not count.</summary>
    public bool IsCovered()
    {
        var rect = Line.Rect;
        var (low, high) = (Line.TransformPoint(new Vector3(rect.Min, 0)), Line.TransformPoint(new Vector3(rect.Max, 0)));
        foreach (var y in (float[])[low.Y + 1, (low.Y + high.Y) / 2, high.Y - 1])
        {
            for (var i = 0; i < Samples; i++)
            {
                var x = low.X + (high.X - low.X) * (i + 0.5f) / Samples;
                if (UiSystem.Current.HitTest(new Vector2(x, y))?.FindInParents<ScreenCanvas>() is { } canvas && canvas != Canvas)
                    return true;
            }
        }
        return false;
    }
}
