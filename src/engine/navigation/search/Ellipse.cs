namespace Orvenda.Engine.Navigation;

/// <summary>
/// The places from which the way to one point and on to another is no longer than a length, seen from above. Points are
/// tested in a frame that turns the ellipse into the unit circle, which needs no square roots.
/// </summary>
internal readonly struct Ellipse : IBounds
{
    private readonly PlanPoint _centre;
    private readonly PlanPoint _across;
    private readonly PlanPoint _along;

    public Ellipse(PlanPoint one, PlanPoint other, double length)
    {
        var between = other - one;
        var distance = between.Length;
        var axis = distance > 0 ? between * (1 / distance) : new PlanPoint(1, 0);
        var (major, minor) = (length / 2, Math.Sqrt(Math.Max(length * length - distance * distance, 1e-12)) / 2);
        _centre = PlanPoint.Lerp(one, other, 0.5);
        _along = axis * (1 / major);
        _across = new PlanPoint(-axis.Z, axis.X) * (1 / minor);
    }

    public bool Holds(PlanPoint point) => Squeezed(point).Dot(Squeezed(point)) <= 1;

    public bool Misses(PlanPoint from, PlanPoint to)
    {
        var start = Squeezed(from);
        if (start.Dot(start) <= 1)
            return false;
        var end = Squeezed(to);
        if (end.Dot(end) <= 1)
            return false;
        var step = end - start;
        var nearest = PlanPoint.Lerp(start, end, Math.Clamp(-start.Dot(step) / step.Dot(step), 0, 1));
        return nearest.Dot(nearest) > 1;
    }

    private PlanPoint Squeezed(PlanPoint point)
    {
        var offset = point - _centre;
        return new PlanPoint(offset.Dot(_along), offset.Dot(_across));
    }
}
