/*
 * Plays typed text, keys, compositions and pointer presses into a text field, and checks its text,
 * focus and clipboard. The constructor puts a field of 300 by 44, limited to twelve units, in the
 * upper left corner and focuses it, so tests can type at once. Input goes through UiSystem.Current
 * to the focused field, and Press wraps a key's down and up. Focus and clipboard outlive a field,
 * so Dispose clears both.
 */
using Orvenda.Engine.UI;

namespace Orvenda.Engine.Tests;

public sealed class TextFieldTests : IDisposable
{
    private readonly TestLoop _loop = new();
    private readonly InputField _field;
    private readonly UiObject _placeholder = new("placeholder");

    public TextFieldTests()
    {
        Screen.Resize(402, 874);
        var view = new EditableText();
        var box = new UiObject("field") { SizeDelta = new Vector2(300, 44) }.Holding(new UiObject().With(view), _placeholder);
        box.Pin(new Vector2(0, 1), new Vector2(0, 1));
        _field = box.Add(new InputField { View = view, Placeholder = _placeholder, CharacterLimit = 12 });
        _loop.Add(new UiObject().With(new ScreenCanvas()).Holding(box));
        _loop.Step();
        _field.Focus();
    }

    private static UiSystem Ui => UiSystem.Current;

    public void Dispose()
    {
        Ui.Focused = null;
        Ui.Clipboard.Text = "";
        _loop.Dispose();
    }

    [Fact]
    public void Typing_goes_in_at_the_caret_and_shift_selects_what_the_next_letters_replace()
    {
        Ui.TypeText("hello world");
        // The word step puts the caret before "world" and Home takes it to the start. Five shifted
        // steps then select "hello", which "HI" replaces.
        Press(Key.Left, KeyModifiers.Control);
        Press(Key.Home);
        Press(Key.Right, KeyModifiers.Shift, times: 5);
        Ui.TypeText("HI");
        Assert.Equal("HI world", _field.Text);

        Press(Key.End);
        // Deleting a word back from the end takes "world" but leaves the space before it. The
        // plain Backspace below removes that space.
        Press(Key.Backspace, KeyModifiers.Control);
        Assert.Equal("HI ", _field.Text);
        Press(Key.Backspace);
        Press(Key.Home);
        Press(Key.Delete);
        Assert.Equal("I", _field.Text);
        Assert.False(_placeholder.IsActive);
    }

    [Fact]
    public void A_click_puts_the_caret_between_the_nearest_letters_and_a_drag_across_selects()
    {
        Ui.TypeText("abcdef");
        Ui.Focused = null;

        // The field is 44 high and hangs from the top, so 22 below the edge is its middle. At x =
        // 1 the nearest gap is before the first letter, and at 299 it is after the last. The typed
        // marks show where the caret landed.
        Ui.PointerDown(new Vector2(1, 874 - 22));
        Ui.PointerUp(new Vector2(1, 874 - 22));
        Ui.TypeText(">");
        Assert.True(_field.IsFocused);

        Ui.PointerDown(new Vector2(299, 874 - 22));
        Ui.PointerUp(new Vector2(299, 874 - 22));
        Ui.TypeText("<");
        Assert.Equal(">abcdef<", _field.Text);

        Ui.PointerDown(new Vector2(299, 874 - 22));
        // Moves left in strides of 40, from 280 down to 0, so the selection grows over all eight
        // letters before "=" replaces them.
        for (var x = 280; x >= 0; x -= 40)
            Ui.PointerMove(new Vector2(x, 874 - 20));
        Ui.PointerUp(new Vector2(0, 874 - 20));
        Ui.TypeText("=");
        Assert.Equal("=", _field.Text);
    }

    [Fact]
    public void In_a_line_that_runs_from_the_right_the_arrows_move_the_way_they_point()
    {
        Ui.TypeText("سلام");
        // Home goes to the start of the text, which is its right end here. Left then steps forward
        // over the first letter, so "-" becomes the second character.
        Press(Key.Home);
        Press(Key.Left);
        Ui.TypeText("-");
        // Two steps to the right pass "-" and the first letter, back to the start of the text,
        // where "+" goes in.
        Press(Key.Right, times: 2);
        Ui.TypeText("+");

        Assert.Equal("+س-لام", _field.Text);
    }

    [Fact]
    public void A_letter_made_of_several_units_is_stepped_over_and_deleted_whole()
    {
        // The thumb and its skin tone are two code points of two UTF-16 units each. One Backspace
        // must remove all four units, since a part left over would be a broken or different
        // letter.
        Ui.TypeText("a👍🏽b");
        Press(Key.Left);
        Press(Key.Backspace);
        Assert.Equal("ab", _field.Text);

        // The limit of twelve units does not cut the last letter in half.
        Ui.TypeText("🙂🙂🙂🙂🙂🙂");
        // "ab" uses two of the twelve units and a face takes two, so five fit between the letters
        // and the sixth is left out.
        Assert.Equal("a🙂🙂🙂🙂🙂b", _field.Text);
    }

    [Fact]
    public void Paste_takes_one_line_within_the_limit_and_copy_and_cut_take_the_selection()
    {
        // The line break turns into a space and the tab is dropped, which gives "one twothree
        // four". The first twelve units of that are "one twothree".
        Ui.Clipboard.Text = "one\ntwo\tthree four";
        Press(Key.V, KeyModifiers.Control);
        Assert.Equal("one twothree", _field.Text);

        Press(Key.Home);
        // A word step forward also takes the space after the word, so "one " is cut with its
        // space.
        Press(Key.Right, KeyModifiers.Shift | KeyModifiers.Control);
        Press(Key.X, KeyModifiers.Control);
        Assert.Equal(("one ", "twothree"), (Ui.Clipboard.Text, _field.Text));

        Press(Key.A, KeyModifiers.Control);
        Press(Key.C, KeyModifiers.Control);
        Assert.Equal("twothree", Ui.Clipboard.Text);
    }

    [Fact]
    public void A_composition_shows_without_changing_the_text_and_holds_the_keys_until_it_is_committed()
    {
        List<string> changes = [];
        _field.OnValueChanged.AddListener(changes.Add);
        Ui.Compose("hao");
        // While "hao" is being composed, neither key may reach the field. The placeholder hides
        // although the text is still empty, because the composition is drawn in its place.
        Press(Key.Backspace);
        Press(Key.Left);
        Assert.Equal("", _field.Text);
        Assert.False(_placeholder.IsActive);

        // Typed text commits the composition by replacing it, and from here on the arrow keys work
        // again.
        Ui.TypeText("好");
        Ui.TypeText("ni");
        Press(Key.Left);
        Ui.TypeText("-");
        Assert.Equal("好n-i", _field.Text);
        // One change is reported for each commit or insertion. Composing and moving the caret
        // report none.
        Assert.Equal(["好", "好ni", "好n-i"], changes);

        // A composition that loses its field is dropped.
        Ui.Compose("x");
        Ui.Focused = null;
        Assert.Equal("好n-i", _field.Text);
    }

    [Fact]
    public void A_password_shows_no_letters_and_keeps_them_off_the_clipboard()
    {
        _field.IsPassword = true;
        Ui.Clipboard.Text = "before";
        Ui.TypeText("secret word");
        Press(Key.A, KeyModifiers.Control);
        Press(Key.C, KeyModifiers.Control);
        // Cut does nothing at all on a password: it neither fills the clipboard nor removes the
        // selected letters.
        Press(Key.X, KeyModifiers.Control);
        Assert.Equal(("before", "secret word"), (Ui.Clipboard.Text, _field.Text));

        // Words cannot be told apart either: a word step crosses the whole of it.
        Press(Key.End);
        Press(Key.Left, KeyModifiers.Control | KeyModifiers.Shift);
        Ui.TypeText("!");
        Assert.Equal("!", _field.Text);
    }

    [Fact]
    public void Enter_submits_and_tab_moves_to_the_next_field_with_its_text_selected()
    {
        var view = new EditableText();
        var second = new UiObject { SizeDelta = new Vector2(300, 44), AnchoredPosition = new Vector2(0, -100) }.With(view);
        second.Pin(new Vector2(0, 1), new Vector2(0, 1));
        var next = second.Add(new InputField { View = view, CharacterLimit = 12 });
        _field.Rect.Parent!.Holding(second);
        _loop.Step();
        // Stepping does not lay out by itself in this class, so the new field is given its place
        // by hand before Tab looks for it.
        Ui.Layout();
        next.Text = "old";
        var submitted = 0;
        _field.OnSubmit.AddListener(() => submitted++);

        Press(Key.Enter);
        Press(Key.Tab);
        // If Tab only moved the focus, the old text would remain beside the new. The result "new"
        // shows that "old" was selected.
        Ui.TypeText("new");

        Assert.Equal((1, "new"), (submitted, next.Text));
    }

    /// <summary>
    /// Sends a full press and release for each repetition, not a held key that repeats. The
    /// modifiers go with the press alone.
    /// </summary>
    private static void Press(Key key, KeyModifiers modifiers = KeyModifiers.None, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Ui.KeyDown(key, modifiers);
            Ui.KeyUp(key);
        }
    }
}
