namespace Orvenda.Guide;

/// <summary>
/// A row of a list, filled from the id of a record that it looks up whenever it needs it. Its tap area answers from
/// the moment it is filled, through one listener however often it is filled.
/// </summary>
public abstract class Card : RectComponent
{
    private bool _filled;

    /// <summary>The name that a list filtered by name goes by.</summary>
    public virtual string Name { get; set; } = "";

    public int ID { get; private set; } = -1;

    public TextElement? TitleText { get; init; }

    public TextElement? DescriptionText { get; init; }

    /// <summary>The whole card's tap area; without it the card takes no taps.</summary>
    public ButtonElement? Button { get; init; }

    public ImagePhoto? Photo { get; init; }

    public void FillCard(int id)
    {
        ID = id;
        FillMainData();
        FillAddictionData();
        _filled = true;
    }

    public virtual void FillMainData() { }

    public virtual void FillAddictionData() { }

    public virtual void HandleClick() { }

    protected override void OnEnable()
    {
        if (Button is not null)
            Listen(Button.OnClick, OnTap);
    }

    private void OnTap()
    {
        if (_filled)
            HandleClick();
    }
}
