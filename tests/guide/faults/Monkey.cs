using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests.Resilience;

/// <summary>
/// Taps, drags, scrolls and types at random from a fixed seed, as a restless visitor would. Most taps land on something
/// that reacts, because pressing empty paper finds few faults.
/// </summary>
internal sealed class Monkey(TestLoop loop, int seed)
{
    private static readonly string[] Words = ["Museum", "", "ab", "Ёлка 123", "مرحبا", "🙂", "x\ny", new('w', 300), "../../etc"];
    private static readonly Key[] Keys = [Key.Escape, Key.Tab, Key.Enter, Key.Backspace, Key.Left, Key.End];

    private readonly Random _random = new(seed);

    private static UiSystem Ui => UiSystem.Current;

    /// <summary>Takes some steps; after each one the loop runs a few frames.</summary>
    public void Play(int steps, Action? afterEachStep = null)
    {
        for (var step = 0; step < steps; step++)
        {
            Ui.Layout();
            Act(_random.Next(100));
            loop.Step(1 + _random.Next(20));
            afterEachStep?.Invoke();
        }
    }

    private void Act(int roll)
    {
        if (roll < 60)
            Tap(Aim());
        else if (roll < 70 && Ui.IsEditingText)
            Ui.TypeText(Words[_random.Next(Words.Length)]);
        else if (roll < 78)
            Ui.KeyDown(Keys[_random.Next(Keys.Length)]);
        else if (roll < 88)
            Drag(Anywhere(), Anywhere());
        else if (roll < 94)
            Ui.Wheel(Anywhere(), _random.Next(-5, 6));
        else
            loop.Pass(_random.Next(1, 4));
    }

    /// <summary>A point over something that reacts to a tap, when a few tries find one.</summary>
    private Vector2 Aim()
    {
        for (var attempt = 0; attempt < 30; attempt++)
        {
            var point = Anywhere();
            if (Ui.IsClickable(point))
                return point;
        }
        return Anywhere();
    }

    private Vector2 Anywhere() => new(_random.NextSingle() * Screen.Width, _random.NextSingle() * Screen.Height);

    private static void Tap(Vector2 point)
    {
        Ui.PointerDown(point);
        Ui.PointerUp(point);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Ui.PointerDown(from);
        for (var i = 1; i <= 5; i++)
        {
            Ui.PointerMove(Vector2.Lerp(from, to, i / 5f));
            loop.Step();
        }
        Ui.PointerUp(to);
    }
}
