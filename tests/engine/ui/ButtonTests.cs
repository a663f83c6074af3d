/*
 * Checks which button a press or the Escape key reaches, by sending input straight to
 * UiSystem.Current and noting the names of clicked buttons in _clicks. Layout hangs on the loop's
 * Stepped event, so after a change to the tree a test steps the loop before it sends input.
 */
using Orvenda.Engine.UI;

namespace Orvenda.Engine.Tests;

/// <summary>Buttons of 100 by 100 units at the top left of a screen of 402 by 874, one unit to a pixel.</summary>
public sealed class ButtonTests : IDisposable
{
    private readonly TestLoop _loop = new();
    private readonly List<string> _clicks = [];

    public ButtonTests()
    {
        Screen.Resize(402, 874);
        _loop.Stepped += UiSystem.Current.Layout;
    }

    public void Dispose()
    {
        _loop.Stepped -= UiSystem.Current.Layout;
        _loop.Dispose();
    }

    [Fact]
    public void A_click_ends_where_it_began_and_a_covered_or_disabled_button_takes_none()
    {
        var (screen, ok) = (Canvas(), Button("ok"));
        screen.Holding(ok.Owner);
        _loop.Step();

        Tap(50, 50);
        // Begins inside the button's 100-unit box but lets go at (300, 300), outside it, so no
        // click is noted.
        Press((50, 50), (60, 55), (300, 300));
        ok.Interactable = false;
        Tap(50, 50);
        // Enabled again, so that the cover alone has to stop the last tap.
        ok.Interactable = true;
        screen.Holding(new UiObject("cover").With(new Image()));
        _loop.Step();
        Tap(50, 50);

        Assert.Equal(["ok"], _clicks);
    }

    [Fact]
    public void Escape_presses_the_back_button_in_front_and_none_that_is_hidden_or_covered()
    {
        var under = Canvas(order: 0).Holding(Button("under", isBack: true).Owner);
        var over = Canvas(order: 1).Holding(Button("over", isBack: true).Owner);
        var hidden = Button("hidden", isBack: true);
        over.Holding(hidden.Owner);
        hidden.Owner.IsActive = false;
        _loop.Step();

        // The first Escape finds "over" in the front canvas and passes by the inactive "hidden".
        // With that canvas off, the second reaches "under"; the third finds "under" covered and
        // clicks nothing.
        Escape();
        over.IsActive = false;
        _loop.Step();
        Escape();
        under.Holding(new UiObject("cover").With(new Image()));
        _loop.Step();
        Escape();

        Assert.Equal(["over", "under"], _clicks);
    }

    private UiObject Canvas(int order = 0)
    {
        var canvas = new UiObject($"canvas {order}").With(new ScreenCanvas { SortOrder = order }).With(new CanvasGroup());
        return _loop.Add(canvas);
    }

    private Button Button(string name, bool isBack = false)
    {
        var box = new UiObject(name) { SizeDelta = new Vector2(100, 100) }.With(new Image());
        box.Pin(new Vector2(0, 1), new Vector2(0, 1));
        var button = box.Add(new Button { IsBack = isBack });
        button.OnClick.AddListener(() => _clicks.Add(name));
        return button;
    }

    private static void Escape()
    {
        UiSystem.Current.KeyDown(Key.Escape);
        UiSystem.Current.KeyUp(Key.Escape);
    }

    private static void Tap(float x, float y) => Press((x, y));

    /// <summary>Presses at the first point, moves through the others and lets go at the last, from the top left.</summary>
    private static void Press(params (float X, float Y)[] points)
    {
        // The UI counts y upwards from the bottom, so (50, 50) from the top left becomes (50,
        // 824).
        var screen = points.Select(point => new Vector2(point.X, 874 - point.Y)).ToList();
        UiSystem.Current.PointerDown(screen[0]);
        // A single point gives no move at all, so Tap is a press and a release on the same spot.
        screen.Skip(1).ToList().ForEach(UiSystem.Current.PointerMove);
        UiSystem.Current.PointerUp(screen[^1]);
    }
}
