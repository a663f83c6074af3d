/*
 * Follows text from colour markup through the choice of fonts and digits to its measured width and
 * drawn pixels. Most tests call Markup, Typesetting or Label directly. The Arabic one sets up an
 * offscreen display, draws through Show and finds inked columns with Columns. Screen size and
 * reading direction are static, so Dispose restores them for the tests that follow.
 */
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using SkiaSharp;

namespace Orvenda.Engine.Tests;

public sealed class TextTests : IDisposable
{
    private readonly TestLoop _loop = new();
    /// <summary>
    /// Read when the test object is created, before a display can change the size.
    /// </summary>
    private readonly Vector2 _sizeBefore = Screen.Size;
    private OffscreenDisplay? _display;

    public void Dispose()
    {
        UiSystem.RightToLeft = false;
        _display?.Dispose();
        Screen.Resize((int)_sizeBefore.X, (int)_sizeBefore.Y);
        _loop.Dispose();
    }

    /// <summary>
    /// The expected runs are written as text|colour and split at commas, so a sample must not
    /// contain a comma. A closing tag without an opening one stays as text, an unclosed colour
    /// lasts to the end, and a nested one gives way to the outer colour when it closes. Empty runs
    /// are left out of the comparison.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>red</color> plain", "red plain", "red|FF0000, plain|")]
    [InlineData("a <b>bold</b> x<y", "a <b>bold</b> x<y", "a <b>bold</b> x<y|")]
    [InlineData("<color=red>named</color>", "<color=red>named</color>", "<color=red>named</color>|")]
    [InlineData("stray</color> <color=#00FF0080>half", "stray</color> half", "stray</color> |,half|00FF0080")]
    [InlineData("<color=#0000FF>a<color=#00FF00>b</color>c</color>d", "abcd", "a|0000FF,b|00FF00,c|0000FF,d|")]
    public void Only_the_colour_tag_is_markup(string text, string shown, string runs)
    {
        Assert.Equal(shown, Markup.Strip(text));
        var seen = Markup.Runs(text).Where(run => run.Text.Length > 0).Select(run => $"{run.Text}|{Hex(run.Color)}");
        Assert.Equal(runs.Split(','), seen);
    }

    [Theory]
    [InlineData("Добро пожаловать в музей", "Inter")]
    [InlineData("Welcome to the museum", "Inter")]
    [InlineData("欢迎来到博物馆", "WenQuanYi Micro Hei")]
    [InlineData("مرحبا بكم في المتحف", "Noto Sans Arabic UI")]
    [InlineData("Музея ҫӳреме килӗр, ӑнлантарӑпӑр", "Inter")]
    [InlineData("संग्रहालय में आपका स्वागत है", "Noto Sans Devanagari UI")]
    public void Each_language_is_set_in_a_face_that_has_all_its_letters(string text, string face)
    {
        var block = Typesetting.NewBlock();
        block.AddText(text, new TextStyle(20).In(Color.Black));
        // Runs of nothing but spaces are skipped, as it does not matter which face supplies a
        // space.
        var runs = block.FontRuns.Where(run => text.Substring(run.Start, run.Length).Trim().Length > 0).ToList();

        Assert.All(runs, run => Assert.Equal(face, run.Typeface.FamilyName));
        // Glyph 0 is what a font gives for a character it lacks, so finding it would mean that a
        // letter shows as a box.
        Assert.All(runs, run => Assert.DoesNotContain((ushort)0, run.Glyphs.ToArray()));
    }

    /// <summary>
    /// A number that stands alone is rewritten, also around a colon as in 12:30, while digits
    /// attached to Latin letters, as in R2D2, stay as they are.
    /// </summary>
    [Theory]
    [InlineData("الطابق 2", "الطابق ٢")]
    [InlineData("12:30 · 4 م", "١٢:٣٠ · ٤ م")]
    [InlineData("ada42 و R2D2", "ada42 و R2D2")]
    public void A_mirrored_interface_writes_free_numbers_in_arabic_digits(string text, string shown) =>
        Assert.Equal(shown, Typesetting.WithArabicDigits(text));

    [Fact]
    public void Arabic_is_joined_and_runs_from_the_right()
    {
        _display = new OffscreenDisplay(402, 874);
        // Set before Show, so that the label is laid out in the mirrored direction from its first
        // frame.
        UiSystem.RightToLeft = true;
        Show("<color=#FF0000>ب</color>ببببب");
        using var picture = _display.Screenshot();
        // White paper passes neither test, as its red and green are both high. Pale edge pixels
        // can fail both as well.
        var (red, black) = (Columns(picture, ink => ink.Red > 200 && ink.Green < 80), Columns(picture, ink => ink.Red < 80));

        // The first letter is on the right, and the line stands against the right edge of a mirrored interface.
        Assert.True(red.Min() > black.Max() - 2, $"Red at {red.Min()}..{red.Max()}, black at {black.Min()}..{black.Max()}.");
        Assert.InRange(402 - red.Max(), 0, 12);

        // Joined letters touch along the line; letters set on their own would leave gaps.
        var inked = red.Concat(black).ToHashSet();
        // Checks the columns from the leftmost black one up to the last red one. A single column
        // without ink would mean a gap between two letters.
        Assert.All(Enumerable.Range(black.Min(), red.Max() - black.Min()), column => Assert.Contains(column, inked));
    }

    /// <summary>
    /// "Museum" fits within 200 and keeps its natural width. The other two need more lines than
    /// they may have, so they are cut and take the full 200.
    /// </summary>
    [Theory]
    [InlineData("Museum", 1, false)]
    [InlineData("Three floors of science, art and the story of the river town", 1, true)]
    [InlineData("Three floors of science, art and the story of the river town, with a café on the roof", 2, true)]
    public void A_label_with_few_lines_is_as_wide_as_its_text_unless_it_is_cut(string text, int maxLines, bool cut)
    {
        var label = new Label { Text = text, MaxLines = maxLines };
        // With no limit on the width nothing wraps, so this is the length of the text on one line.
        var natural = label.Measure(float.PositiveInfinity).X;

        var width = label.Measure(200).X;

        Assert.Equal(cut ? 200 : MathF.Min(natural, 200), width);
    }

    /// <summary>
    /// Puts the label on an image in a band 80 high across the middle of the screen and steps once.
    /// The display must exist before this call for the screenshot to show it.
    /// </summary>
    private void Show(string text)
    {
        var label = new UiObject { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(1, 0.5f), SizeDelta = new(0, 80) }
            .With(new Label { Text = text, Style = new TextStyle(48), Color = Color.Black });
        _loop.Add(new UiObject().With(new ScreenCanvas()).Holding(new UiObject().With(new Image()).Holding(label)));
        _loop.Step();
    }

    /// <summary>The columns in which some pixel has ink of a kind.</summary>
    private static List<int> Columns(SKBitmap picture, Func<SKColor, bool> kind)
    {
        bool IsInked(int x) => Enumerable.Range(0, picture.Height).Any(y => kind(picture.GetPixel(x, y)));
        // Columns come out in ascending order, each at most once, and the list is empty if no
        // pixel matches.
        return [.. Enumerable.Range(0, picture.Width).Where(IsInked)];
    }

    /// <summary>
    /// Drops the alpha digits when the colour is opaque: FF0000FF becomes FF0000, while 00FF0080
    /// stays whole. A run without a colour gives an empty string.
    /// </summary>
    private static string Hex(Color? color) => color?.ToHex() is { } hex ? hex.EndsWith("FF") ? hex[..6] : hex : "";
}
