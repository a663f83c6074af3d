namespace Orvenda.Guide;

/// <summary>A row of a list, filled from a record and an addition to it.</summary>
public abstract class Card<T, K> : RectComponent
{
    private (bool Filled, T? Data, K? Addiction) _filled;

    public TextElement? TitleText { get; init; }

    public TextElement? DescriptionText { get; init; }

    public ButtonElement? Button { get; init; }

    public ImagePhoto? Photo { get; init; }

    public void FillCard(T data, K addiction)
    {
        FillMainData(data, addiction);
        FillAddictionData(data, addiction);
        _filled = (true, data, addiction);
    }

    public virtual void FillMainData(T data, K addiction) { }

    public virtual void FillAddictionData(T data, K addiction) { }

    public virtual void HandleClick(T data, K addiction) { }

    protected override void OnEnable()
    {
        if (Button is not null)
            Listen(Button.OnClick, OnTap);
    }

    private void OnTap()
    {
        if (_filled is (true, var data, var addiction))
            HandleClick(data!, addiction!);
    }
}
