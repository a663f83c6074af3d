using Orvenda.Engine.Rendering;

namespace Orvenda.Engine.UI;

/// <summary>
/// Stands a tree of UI objects in the world, in its object's X-Y plane, to be read and tapped from either side. The object
/// keeps its own size or hugs its content; its layer decides which cameras see it.
/// </summary>
public sealed class WorldCanvas : RootCanvas
{
    private readonly CanvasRenderer _renderer;

    public WorldCanvas() => _renderer = new CanvasRenderer(this) { Enabled = false };

    /// <summary>Becomes the object's scale: unless set, a card 400 units wide is one metre wide.</summary>
    public float MetresPerUnit { get; init; } = 1 / 400f;

    /// <summary>The point of the canvas that stands at the object's position, as a fraction from the lower left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public override bool TryLocate(Vector2 screenPoint, out Vector2 local, out float distance)
    {
        (local, distance) = (default, default);
        if (Camera.Main is not { } camera || !camera.CullingMask.Contains(Owner.Layer)
            || !Matrix4x4.Invert(_renderer.Facing(camera), out var toLocal))
            return false;

        var ray = camera.ScreenPointToRay(screenPoint).Transform(toLocal);
        if (ray.Meet(new Plane(Vector3.UnitZ, 0)) is not { } hit)
            return false;

        (local, distance) = (ray.GetPoint(hit).AsVector2(), hit);
        if (_renderer.Area.Contains(local))
            LayOut();
        return true;
    }

    public override void Invalidate() => _renderer.IsStale = true;

    public override void LayOut()
    {
        base.LayOut();
        _renderer.IsMeasured = true;
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Rect.Pin(Pivot, Pivot);
        Rect.LocalScale = new Vector3(MetresPerUnit);
        Owner.Add(_renderer);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _renderer.Enabled = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _renderer.Enabled = false;
    }
}
