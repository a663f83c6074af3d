namespace Orvenda.Guide;

/// <summary>An overlay that lists log lines, for looking at a device during development.</summary>
public sealed class LogView : ViewComponent
{
    /// <summary>Makes the lines; its template holds a <see cref="TextElement"/>.</summary>
    public required SpawnObject Object { get; init; }

    public List<TextElement> Logs { get; } = [];

    public required ButtonElement OpenButton { get; init; }

    public required ButtonElement CloseButton { get; init; }

    public required ButtonElement ClearButton { get; init; }

    public void AddLog(string log)
    {
        var line = Object.Make<TextElement>($"Log: {Logs.Count}");
        line.SetTextForce(log);
        Logs.Add(line);
    }

    public void Clear() => Utility.ClearList(Logs);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Wired while enabled only, so that enabling the view again does not answer each tap twice.
        Listen(OpenButton.OnClick, Show);
        Listen(CloseButton.OnClick, Hide);
        Listen(ClearButton.OnClick, Clear);
    }
}
