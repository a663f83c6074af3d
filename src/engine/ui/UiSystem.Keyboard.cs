/*
 * Routes key presses and typed text from the host, either to the focused field or into navigation
 * and signals. KeyDown takes Tab for itself, offers every other key but Escape to the focused
 * field, and raises KeyPressed only when no field has focus. TypeText and Compose go straight to
 * that field. Focused is the shared state: Tab, Escape, pointer presses and Layout can all change
 * it.
 */
namespace Orvenda.Engine.UI;

public sealed partial class UiSystem
{
    private readonly HashSet<Key> _held = [];

    /// <summary>The host puts the desktop's clipboard here.</summary>
    public IClipboard Clipboard { get; set; } = new PrivateClipboard();

    /// <summary>A key that no text field took.</summary>
    public Signal<Key> KeyPressed { get; } = new();

    /// <summary>The field that typing goes to.</summary>
    public InputField? Focused
    {
        get;
        set
        {
            if (field == value)
                return;
            var previous = field;
            field = value;
            // The new value is stored before either field hears of it, because FocusChanged
            // refreshes the field and that reads IsFocused, which looks here. The old field thus
            // sees false and the new one true.
            previous?.FocusChanged();
            value?.FocusChanged();
        }
    }

    public bool IsEditingText => Focused is not null;

    /// <summary>Whether a key is down and not busy typing.</summary>
    public bool IsHeld(Key key) => !IsEditingText && _held.Contains(key);

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        using var onLoop = FrameLoop.Current.Enter();
        var isRepeat = !_held.Add(key);
        Log.Guard(key, _ =>
        {
            // A held key that repeats still moves the focus and edits text, while Escape and
            // KeyPressed act on the first press only.
            if (key == Key.Tab)
                FocusNext(modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1);
            else if (key != Key.Escape && Focused is { } focused)
                focused.HandleKey(key, modifiers);
            else if (key == Key.Escape && !isRepeat)
                GoBack();
            else if (!isRepeat)
                KeyPressed.Invoke(key);
        });
    }

    public void KeyUp(Key key) => _held.Remove(key);

    public void TypeText(string text)
    {
        using var onLoop = FrameLoop.Current.Enter();
        Log.Guard(Focused, focused => focused?.Insert(text));
    }

    /// <summary>Shows the text that an input method has not committed yet.</summary>
    public void Compose(string text)
    {
        using var onLoop = FrameLoop.Current.Enter();
        Focused?.Compose(text);
    }

    /// <summary>The running controls of a kind that a pointer could reach, in drawing order.</summary>
    private List<T> Reachable<T>() where T : UiComponent =>
        [.. ScreenCanvases.SelectMany(canvas => canvas.Rect.FindInChildren<T>()).Where(control =>
            control.IsRunning && HitTest(control.Rect.TransformPoint(new Vector3(control.Rect.Rect.Center, 0)).AsVector2())?.FindInParents<T>() == control)];

    private void GoBack()
    {
        Focused = null;
        Reachable<Button>().FindLast(button => button.IsBack)?.Click();
    }

    private void FocusNext(int direction)
    {
        var fields = Reachable<InputField>();
        if (fields.Count == 0)
            return;
        var current = Focused is null ? -1 : fields.IndexOf(Focused);
        // With no reachable focused field, either direction starts at the first. Adding Count
        // keeps the sum from going negative: with three fields, Shift+Tab on index 0 gives (0 - 1
        // + 3) % 3 = 2.
        Focused = fields[current < 0 ? 0 : (current + direction + fields.Count) % fields.Count];
        Focused.SelectAll();
    }

    private void DropFocusIfHidden()
    {
        if (Focused is { Rect.IsShown: false })
            Focused = null;
    }

    private sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
