namespace Orvenda.Engine.UI;

/// <summary>Where the pointer is on the screen, and how far it moved since the last message.</summary>
public readonly record struct Pointer(Vector2 Position, Vector2 Delta = default)
{
    /// <summary>The position in an object's own space.</summary>
    public Vector2 PositionIn(UiObject node) => Locate(Position, node);

    /// <summary>The movement in an object's own units.</summary>
    public Vector2 DeltaIn(UiObject node) => Locate(Position, node) - Locate(Position - Delta, node);

    private static Vector2 Locate(Vector2 screenPoint, UiObject node) =>
        node.FindInParents<RootCanvas>() is { } canvas && canvas.TryLocate(screenPoint, out var local, out _)
            ? node.InverseTransformPoint(canvas.Rect.TransformPoint(new Vector3(local, 0))).AsVector2()
            : Vector2.Zero;
}
