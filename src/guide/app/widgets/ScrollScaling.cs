namespace Orvenda.Guide;

/// <summary>Stretches a header downwards while a scroll view's content is pulled down past its top.</summary>
public sealed class ScrollScaling : Component, ILateUpdatable
{
    private float _initialSize;

    public bool SafeAreaScaling { get; init; }

    public required UiObject Content { get; init; }

    public required UiObject Target { get; init; }

    public void OnLateUpdate()
    {
        var pulled = Content.AnchoredPosition.Y;
        if (pulled < 0)
            Target.SizeDelta = Target.SizeDelta with { Y = _initialSize - pulled };
    }

    protected override void OnCreate()
    {
        _initialSize = Target.SizeDelta.Y + (SafeAreaScaling ? SafeArea.TopOffset : 0);
        OnLateUpdate();
    }
}
