/*
 * Turns keys, typed text, input-method previews and pointer drags into changes of a text buffer,
 * and has View show the result. Changes run through Edit, which applies them, refreshes the view
 * and raises OnValueChanged if the text differs. The buffer holds the committed text and the
 * selection, while a composition is kept beside it until Insert or a focus change clears it.
 * UiSystem decides which field has focus and passes keys and text to that one.
 */
namespace Orvenda.Engine.UI;

/// <summary>A line of text to type into, with selection, the clipboard and input methods.</summary>
public sealed class InputField : UiComponent, IPressHandler, IDragHandler, IUpdatable
{
    private const double BlinkSeconds = 0.53;

    private readonly TextBuffer _buffer = new();
    private string _composition = "";
    private double _editedAt;

    public required EditableText View { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public UiObject? Placeholder { get; init; }

    /// <summary>The most 16-bit units that can be typed or pasted.</summary>
    public int CharacterLimit { get; init; } = 2000;

    public Signal<string> OnValueChanged { get; } = new();

    /// <summary>Enter was pressed.</summary>
    public Signal OnSubmit { get; } = new();

    public string Text
    {
        get => _buffer.Text;
        // CharacterLimit is not applied here, only in Insert. Assigning the text that is already
        // there raises no OnValueChanged.
        set => Edit(() =>
        {
            _buffer.SelectAll();
            _buffer.Replace(value);
        });
    }

    /// <summary>Shows dots for the letters, and keeps them off the clipboard.</summary>
    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Refresh();
        }
    }

    public bool IsFocused => UiSystem.Current.Focused == this;

    public void Focus() => UiSystem.Current.Focused = this;

    public void SelectAll() => Edit(_buffer.SelectAll);

    /// <summary>
    /// Each refresh restarts the cycle, so the caret stays visible while typing: 0.3 s after an
    /// edit it shows, at 0.6 s it is hidden, and from 1.06 s it shows again.
    /// </summary>
    public void OnUpdate() => View.ShowsCaret = IsFocused && (Time.Elapsed - _editedAt) % (2 * BlinkSeconds) < BlinkSeconds;

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        Focus();
        Edit(() => _buffer.MoveTo(View.PositionAt(pointer)));
    }

    void IPressHandler.OnPointerUp(Pointer pointer) { }

    /// <summary>
    /// An upright or exactly diagonal drag is declined, so that a handler further up, such as a
    /// scroll view, can take it.
    /// </summary>
    bool IDragHandler.WantsDrag(Vector2 direction) => MathF.Abs(direction.X) > MathF.Abs(direction.Y);

    void IDragHandler.OnDragBegin(Pointer pointer) { }

    void IDragHandler.OnDrag(Pointer pointer) => Edit(() => _buffer.MoveTo(View.PositionAt(pointer), select: true));

    void IDragHandler.OnDragEnd(Pointer pointer) { }

    internal void FocusChanged() => Compose("");

    internal void Compose(string text) => Edit(() => _composition = text);

    internal void Insert(string text) => Edit(() =>
    {
        _composition = "";
        // Keeps the field to one line: a pasted "a\r\nb" becomes "a b", and tabs and other control
        // characters are dropped. Empty text just removes the selection, which Backspace, Delete
        // and cut rely on.
        _buffer.Replace(string.Concat(text.ReplaceLineEndings(" ").Where(letter => !char.IsControl(letter))), CharacterLimit);
    });

    internal void HandleKey(Key key, KeyModifiers modifiers)
    {
        // Until it commits, the input method has the keys.
        if (_composition.Length > 0)
            return;

        var (shift, control) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Control));
        switch (key)
        {
            case Key.Enter:
                OnSubmit.Invoke();
                break;
            case Key.Left or Key.Right:
                // The keys follow the screen, the buffer follows reading order. Left normally
                // gives true == false, so -1; when the view runs from the right it gives true ==
                // true, so 1.
                Edit(() => Step(key == Key.Left == View.RunsFromRight ? 1 : -1, control, shift));
                break;
            case Key.Home or Key.End:
                Edit(() => _buffer.MoveTo(key == Key.Home ? 0 : Text.Length, shift));
                break;
            case Key.Backspace or Key.Delete:
                if (_buffer.Selection.Length == 0)
                    Step(key == Key.Delete ? 1 : -1, control, select: true);
                Insert("");
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C or Key.X when control && !IsPassword && _buffer.Selection.Length > 0:
                UiSystem.Current.Clipboard.Text = _buffer.Selection;
                if (key == Key.X)
                    Insert("");
                break;
            case Key.V when control:
                Insert(UiSystem.Current.Clipboard.Text);
                break;
        }
    }

    protected override void OnEnable() => Refresh();

    private void Step(int direction, bool byWord, bool select)
    {
        var edge = direction < 0 ? _buffer.SelectionStart : _buffer.SelectionEnd;
        // A password's words stay hidden too: a word step goes to the end.
        var next = byWord && IsPassword ? (direction < 0 ? 0 : Text.Length) : _buffer.Neighbour(direction, byWord);
        // Without Shift, a selection collapses to its edge on that side: with 2 to 5 selected,
        // Right goes to 5, not 6.
        _buffer.MoveTo(_buffer.Selection.Length > 0 && !select ? edge : next, select);
    }

    private void Edit(Action change)
    {
        var before = Text;
        change();
        Refresh();
        // Raised after the refresh, so handlers find the view up to date; caret moves and previews
        // leave the text equal and raise nothing.
        if (Text != before)
            OnValueChanged.Invoke(Text);
    }

    private void Refresh()
    {
        _editedAt = Time.Elapsed;
        View.Show(_buffer, _composition, IsPassword, IsFocused);
        Placeholder?.IsActive = Text.Length + _composition.Length == 0;
    }
}
