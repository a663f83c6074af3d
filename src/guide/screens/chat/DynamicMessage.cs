namespace Orvenda.Guide;

/// <summary>A chat bubble that is as wide as its text, up to a limit beyond which the text wraps.</summary>
public sealed class DynamicMessage : ViewComponent
{
    /// <summary>The room between the text and the bubble's sides, on both sides together.</summary>
    public const float SidePadding = 2 * Space.M;

    public float MaxWidth { get; init; } = 272;

    /// <summary>The sender's name over the text; only the assistant's bubbles have one.</summary>
    public TextElement? Name { get; init; }

    public required TextElement Text { get; init; }

    public ImagePhoto? Photo { get; init; }

    public required LayoutComponent Layout { get; init; }

    public string Message { get; private set; } = "";

    public string URL
    {
        set => Photo?.URL = value;
    }

    /// <summary>Shows the text, and the name when one is given, and sizes the bubble to them.</summary>
    public void UpdateMessage(string message, string? name = null)
    {
        Message = message;
        if (name is not null && Name is not null)
        {
            Name.SetTextForce($"{DATA.Ref?.LangValue("BotName")} {name}".Trim());
            Name.IsActive = true;
        }

        Text.SetTextForce(message);
        // Measured in the widest room a bubble gives: a text that fills it wraps there anyway.
        var room = MaxWidth - SidePadding;
        var widest = MathF.Max(Text.Text.Measure(room).X, Name is { IsActive: true } ? Name.Text.Measure(room).X : 0);
        Rect.Width(MathF.Min(widest + SidePadding, MaxWidth));
        Layout.UpdateLayout().Forget();
    }

    /// <summary>Measures once more after the first layout pass, keeping the name.</summary>
    protected override void OnStart() => UpdateMessage(Message);
}
