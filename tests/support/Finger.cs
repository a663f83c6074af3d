using Orvenda.Engine;
using Orvenda.Engine.UI;

namespace Orvenda.Testing;

/// <summary>
/// Uses the screen as a visitor does: finds texts where they can be seen and taps them through hit-testing, so that a
/// text that is covered, hidden or off the screen cannot be tapped. It lays the screen out after every frame of its loop.
/// </summary>
public sealed class Finger : IDisposable
{
    private readonly TestLoop _loop;

    public Finger(TestLoop loop)
    {
        _loop = loop;
        _loop.Stepped += LayOut;
    }

    private static UiSystem Ui => UiSystem.Current;

    /// <summary>Whether a text, without its colour tags, is on the screen where a finger could reach it.</summary>
    public bool Sees(string text) => Find(text) is not null;

    /// <summary>Steps the loop until a text can be seen.</summary>
    public void WaitFor(string text) => _loop.Until(() => Sees(text), $"\"{text}\" to show");

    /// <summary>Taps the middle of a text that can be seen, and lets a frame pass.</summary>
    public void Tap(string text)
    {
        LayOut();
        var point = Find(text)
            ?? throw new InvalidOperationException($"\"{text}\" is not on the screen where it can be tapped. {Seen()}");
        Ui.PointerDown(point);
        Ui.PointerUp(point);
        _loop.Step();
    }

    /// <summary>Taps the middle of an object that has no text of its own, such as a tick box.</summary>
    public void Tap(UiObject target)
    {
        LayOut();
        var point = target.TransformPoint(new Vector3(target.Rect.Center, 0)).AsVector2();
        if (Ui.HitTest(point) is not { } hit || !Holds(hit, target))
            throw new InvalidOperationException($"{target.Name} is not on the screen where it can be tapped. {Seen()}");
        Ui.PointerDown(point);
        Ui.PointerUp(point);
        _loop.Step();
    }

    /// <summary>Presses a text that can be seen, slides by so many screen pixels in a few frames, and lets go.</summary>
    public void Swipe(string text, Vector2 by, int steps = 6)
    {
        LayOut();
        var point = Find(text)
            ?? throw new InvalidOperationException($"\"{text}\" is not on the screen where it can be swiped. {Seen()}");
        Ui.PointerDown(point);
        for (var i = 1; i <= steps; i++)
        {
            Ui.PointerMove(point + by * i / steps);
            _loop.Step();
        }
        Ui.PointerUp(point + by);
        _loop.Step();
    }

    public void Dispose() => _loop.Stepped -= LayOut;

    private static void LayOut() => Ui.Layout();

    /// <summary>The middle of the label, in screen pixels, when the pointer would land on it or on what holds it.</summary>
    private static Vector2? Find(string text)
    {
        foreach (var label in Labels().Where(label => Markup.Strip(label.Text) == text))
        {
            var middle = label.Rect.TransformPoint(new Vector3(label.Rect.Rect.Center, 0)).AsVector2();
            var onScreen = middle.X >= 0 && middle.Y >= 0 && middle.X < Screen.Width && middle.Y < Screen.Height;
            if (onScreen && Ui.HitTest(middle) is { } hit && Holds(hit, label.Rect))
                return middle;
        }
        return null;
    }

    private static bool Holds(SceneObject outer, SceneObject? inner)
    {
        for (; inner is not null; inner = inner.Parent)
        {
            if (inner == outer)
                return true;
        }
        return false;
    }

    private static IEnumerable<Label> Labels() =>
        Ui.Canvases.OfType<ScreenCanvas>().Where(canvas => canvas.IsRunning)
            .SelectMany(canvas => canvas.Rect.FindInChildren<Label>())
            .Where(label => label.IsRunning && label.Rect.IsShown);

    private static string Seen() =>
        $"Shown: {string.Join(", ", Labels().Select(label => $"\"{Markup.Strip(label.Text)}\"").Take(30))}.";
}
