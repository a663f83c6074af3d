namespace Orvenda.Collections.UI;

/// <summary>A button that darkens while it is pressed, with a flag that subclasses turn into a look.</summary>
public class ButtonElement : GraphicComponent, IPressHandler
{
    public const float NORMAL_STATE_ALPHA = 1f;
    public const float PRESSED_STATE_ALPHA = 0.75f;

    private Color? _beforePress;

    public Signal OnClick { get; } = new();

    /// <summary>Raised with true on a press and false on its release.</summary>
    public Signal<bool> OnPointerStateChanged { get; } = new();

    public bool HasVisualFeedback { get; set; } = true;

    public Button Button => field ??= Owner.Get<Button>();

    public Image Image => Owner.Get<Image>();

    public Color CachedColor => Color;

    public bool State
    {
        get;
        set
        {
            field = value;
            _beforePress = null;
            ChangeState();
        }
    }

    public virtual void OnPointerDown(Pointer pointer)
    {
        if (HasVisualFeedback)
        {
            _beforePress = Graphic.Color;
            SetColor(_beforePress * PRESSED_STATE_ALPHA);
        }
        OnPointerStateChanged.Invoke(true);
    }

    public virtual void OnPointerUp(Pointer pointer)
    {
        // Back to what the state had painted, which for a lit chip is not the stored colour.
        if (_beforePress is { } color)
            SetColor(color * NORMAL_STATE_ALPHA);
        _beforePress = null;
        OnPointerStateChanged.Invoke(false);
    }

    public virtual void HandleClick() => OnClick.Invoke();

    /// <summary>Shows <see cref="State"/>.</summary>
    public virtual void ChangeState() { }

    public virtual void ResetVisualState() => SetColor();

    public void RemoveAllListeners() => OnClick.RemoveAllListeners();

    protected override void OnAttach()
    {
        base.OnAttach();
        if (Owner.Find<Button>() is null)
            Owner.Add(new Button());
    }

    protected override void OnEnable()
    {
        Listen(Button.OnClick, HandleClick);
        ChangeState();
    }

    protected override void OnStart() => ChangeState();

    protected override void OnDisable() => ResetVisualState();
}
