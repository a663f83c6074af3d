namespace Orvenda.Guide;

/// <summary>A row of a list, filled from a record that it keeps for its tap.</summary>
public abstract class Card<T> : RectComponent
{
    private (bool Filled, T? Data) _filled;

    public TextElement? TitleText { get; init; }

    public TextElement? DescriptionText { get; init; }

    public ButtonElement? Button { get; init; }

    public ImagePhoto? Photo { get; init; }

    /// <summary>Fills the card; filling it again with fresh data is fine, and a tap then reports the fresh record.</summary>
    public void FillCard(T data)
    {
        FillMainData(data);
        FillAddictionData(data);
        _filled = (true, data);
    }

    public virtual void FillMainData(T data) { }

    public virtual void FillAddictionData(T data) { }

    public virtual void HandleClick(T data) { }

    protected override void OnEnable()
    {
        if (Button is not null)
            Listen(Button.OnClick, OnTap);
    }

    private void OnTap()
    {
        if (_filled is (true, var data))
            HandleClick(data!);
    }
}
