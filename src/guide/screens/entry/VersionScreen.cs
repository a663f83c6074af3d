namespace Orvenda.Guide;

/// <summary>Tells the user that a newer version of the app is out: Update only, or Update and Skip.</summary>
public sealed class VersionScreen : ViewComponent
{
    public Signal OnUpdateClick { get; } = new();

    public Signal OnSkipClick { get; } = new();

    public required bool Skipable { get; init; }

    public required ButtonElement Update { get; init; }

    public ButtonElement? Skip { get; init; }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(Update.OnClick, OnUpdateClick.Invoke);
        if (Skipable && Skip is not null)
            Listen(Skip.OnClick, OnSkipClick.Invoke);
    }
}
