namespace Orvenda.Guide;

/// <summary>The scroll view of a sub-screen, which hands the title over to the header once the content has moved.</summary>
public sealed class AddictiveScroll : ScrollElement
{
    /// <summary>How far the content moves before the header takes the title.</summary>
    public const float Threshold = 16;

    private IAddictiveView? _view;

    public override void OnChanged(Vector2 value)
    {
        base.OnChanged(value);
        Refresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    private void Refresh()
    {
        _view ??= FindView();
        if (_view is null)
            return;

        // The large title keeps its room in the content; it only fades, so nothing below it jumps.
        var inContent = ScrollRect.Offset < Threshold;
        _view.DynamicLabel.SetColor(inContent ? null : ColorComponent.Clear);
        _view.FixedLabel.IsActive = !inContent;
    }

    private IAddictiveView? FindView()
    {
        for (var node = Owner.Parent; node is not null; node = node.Parent)
        {
            if (node.Components.OfType<IAddictiveView>().FirstOrDefault() is { } view)
                return view;
        }
        return null;
    }
}
