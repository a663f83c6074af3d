namespace Orvenda.Guide;

/// <summary>
/// A row of filter chips that lights the chosen chip by itself, and can move between a place in a list and a place
/// fixed at the top, with a blur strip under it.
/// </summary>
public sealed class DynamicFilter : FilterChips
{
    public GraphicComponent? ScrollBlur { get; init; }

    public UiObject? DynamicParent { get; init; }

    public UiObject? FixedParent { get; init; }

    public float ParentPosition => DynamicParent?.AnchoredPosition.Y ?? 0;

    public float Size => FixedParent?.SizeDelta.Y ?? 0;

    /// <summary>Adds one chip per tag. The tags must not be empty.</summary>
    public void ShowTags(IReadOnlyList<string> tags, string filterName)
    {
        foreach (var tag in tags)
            AddChip(tag, filterName).SetTag(Label(tag));
        Scroll.ResetPosition();
    }

    public void IndicatorClick(string type, string name)
    {
        Light(type, name);
        Scroll.ResetPosition();
    }

    /// <summary>Moves the bar under the list's place (true) or the fixed place (false).</summary>
    public void SetParent(bool useDynamicParent)
    {
        if (DynamicParent is null || FixedParent is null)
        {
            DebugLog.Error("Dynamic or Fixed parent is not assigned in the Inspector.");
            return;
        }
        Rect.SetParent(useDynamicParent ? DynamicParent : FixedParent, keepWorldPlacement: true);
        Rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Moves the blur strip with the scroll offset <paramref name="value"/>, in canvas units.</summary>
    public void SetPosition(float value)
    {
        if (ScrollBlur is null)
            return;
        var offset = SafeArea.TopOffset - (int)ParentPosition;
        var height = (int)ScrollBlur.SizeDelta.Y;
        var half = height / 2;
        if (offset == 0)
        {
            DebugLog.Warning("Offset is zero. Cannot calculate the blur position.");
            return;
        }

        var t = value / offset;
        if (t is >= 0 and <= 1)
        {
            float start = offset + height;
            ScrollBlur.AnchoredPosition = new Vector2(0, start + (half - start) * t);
        }
        else if (value > offset)
        {
            ScrollBlur.AnchoredPosition = new Vector2(0, half);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(UEvent.Filter, IndicatorClick);
    }
}
