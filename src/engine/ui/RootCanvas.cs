using SkiaSharp;

namespace Orvenda.Engine.UI;

/// <summary>The top of a tree of UI objects: what places it on the screen or in the world.</summary>
public abstract class RootCanvas : Canvas
{
    private bool _mirrored;

    /// <summary>Finds the point of the root object's own space that lies under a point of the screen.</summary>
    /// <param name="distance">Orders canvases for the pointer: the smallest is in front.</param>
    public abstract bool TryLocate(Vector2 screenPoint, out Vector2 local, out float distance);

    /// <summary>Something on the canvas changed, so its picture is out of date.</summary>
    public abstract void Invalidate();

    /// <summary>Brings sizes and positions up to date.</summary>
    public virtual void LayOut()
    {
        if (_mirrored != UiSystem.RightToLeft)
        {
            _mirrored = UiSystem.RightToLeft;
            foreach (var node in Rect.Subtree().OfType<UiObject>())
                node.InvalidateLayout();
        }
        Rect.LayOutNow();
    }

    /// <summary>Draws the tree with the root's top left corner at the origin, at so many pixels to a unit.</summary>
    public void Paint(SKCanvas canvas, float scale)
    {
        canvas.Save();
        canvas.Scale(scale);
        UiPainter.Paint(canvas, Rect, scale);
        canvas.Restore();
    }

    protected override void OnEnable()
    {
        UiSystem.Current.Add(this);
        Invalidate();
    }

    protected override void OnDisable()
    {
        UiSystem.Current.Remove(this);
        Invalidate();
    }
}
