namespace Orvenda.Engine.Rendering;

/// <summary>The space that a camera sees, as six planes facing inwards.</summary>
internal sealed class Frustum
{
    private readonly Vector4[] _planes;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = Matrix4x4.Transpose(viewProjection);
        _planes = [m.W + m.X, m.W - m.X, m.W + m.Y, m.W - m.Y, m.Z, m.W - m.Z];
    }

    /// <summary>False only for a box that is certainly out of view.</summary>
    public bool Touches(Bounds box)
    {
        if (box.IsEmpty)
            return false;

        var (center, reach) = (new Vector4(box.Center, 1), new Vector4(box.Size / 2, 0));
        foreach (var plane in _planes)
        {
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), reach) < 0)
                return false;
        }
        return true;
    }
}
