namespace Orvenda.Collections.UI;

/// <summary>A scroll view as the screens use it.</summary>
public class ScrollElement : RectComponent
{
    /// <summary>Raised with the normalised position. The lower-case first letter is the name that callers know.</summary>
    public Signal<Vector2> onValueChanged { get; } = new();

    public ScrollView ScrollRect => field ??= Owner.Get<ScrollView>();

    public UiObject Content => ScrollRect.Content;

    public UiObject Viewport => Rect;

    public Vector2 NormalizedPosition { get => ScrollRect.NormalizedPosition; set => ScrollRect.NormalizedPosition = value; }

    public virtual void OnChanged(Vector2 value) => onValueChanged.Invoke(value);

    /// <summary>Goes back to the top, or to the start of a row.</summary>
    public void ResetPosition()
    {
        ScrollRect.Offset = 0;
        ResetContent();
    }

    public void ResetContent() => SafeArea.ResetContent(Content);

    public void MovesContent(float value) => Content.AnchoredPosition = Content.AnchoredPosition with { Y = value };

    protected override void OnEnable() => Listen(ScrollRect.OnValueChanged, OnChanged);
}
