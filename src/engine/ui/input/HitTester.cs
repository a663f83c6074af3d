namespace Orvenda.Engine.UI;

/// <summary>Finds what the pointer is over, and who should hear of it.</summary>
internal static class HitTester
{
    /// <summary>The frontmost object of a tree that catches a point of the tree's own space.</summary>
    public static UiObject? Find(UiObject node, Vector2 point)
    {
        if (node.Hides || node.Find<CanvasGroup>() is { BlocksInput: false })
            return null;

        var rect = node.Rect;
        if (node.Find<Mask>() is { Enabled: true } mask && !mask.Area.Contains(new Vector2(point.X - rect.X, rect.Max.Y - point.Y)))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is UiObject child && Matrix4x4.Invert(child.LocalToParent, out var toChild)
                && Find(child, Vector2.Transform(point, toChild)) is { } hit)
                return hit;
        }

        return rect.Contains(point) && Catches(node) ? node : null;
    }

    /// <summary>The running handlers of a kind on an object and above it, nearest first.</summary>
    public static IEnumerable<T> Above<T>(UiObject? target) where T : IPointerHandler
    {
        List<T> found = [];
        for (var node = target; node is not null; node = node.Parent as UiObject)
        {
            if (node.Find<CanvasGroup>() is { Interactable: false })
                found.Clear();
            else
                found.AddRange(node.Components.Where(component => component.IsRunning).OfType<T>());
        }
        return found;
    }

    /// <summary>The handlers of a kind on the nearest object that has any.</summary>
    public static IEnumerable<T> Handlers<T>(UiObject? target) where T : IPointerHandler =>
        Above<T>(target).GroupBy(handler => ((Component)(object)handler).Owner).FirstOrDefault() ?? Enumerable.Empty<T>();

    private static bool Catches(UiObject node) =>
        node.Find<Graphic>() is { Enabled: true, CatchesPointer: true }
        || node.Components.Any(component => component is IPointerHandler && component.Enabled);
}
