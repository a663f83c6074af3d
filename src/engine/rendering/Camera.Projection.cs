namespace Orvenda.Engine.Rendering;

// A viewport point runs from (0, 0) at the lower left of the picture to (1, 1); a screen point is the same in pixels.
// The third coordinate of either is the distance in front of the camera.
public sealed partial class Camera
{
    public Vector2 PixelSize => TargetTexture is { } target ? new Vector2(target.Width, target.Height) : Screen.Size;

    /// <summary>Width over height. Set it when the texture is shown stretched to other proportions than its own.</summary>
    public float Aspect
    {
        get => field > 0 ? field : PixelSize.X / PixelSize.Y;
        set;
    }

    /// <summary>Where the world is seen from: the camera's place, or with a W of zero the direction towards it.</summary>
    internal Vector4 Viewer => IsOrthographic ? new Vector4(-Owner.Forward, 0) : new Vector4(Owner.Position, 1);

    internal Matrix4x4 ViewProjection
    {
        get
        {
            var (position, rotation) = Owner.Pose.Inverse();
            var size = ViewSizeAt(NearClip);
            var projection = IsOrthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, NearClip, FarClip)
                : Matrix4x4.CreatePerspectiveLeftHanded(size.X, size.Y, NearClip, FarClip);
            return Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * projection;
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Owner.Pose.Inverse().TransformPoint(world);
        return new Vector3(local.AsVector2() / ViewSizeAt(local.Z) + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point) =>
        Owner.Pose.TransformPoint(new Vector3((point.AsVector2() - new Vector2(0.5f)) * ViewSizeAt(point.Z), point.Z));

    /// <summary>The ray through a point of the picture, from the near plane on.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var (near, far) = (ViewportToWorldPoint(new Vector3(point, NearClip)), ViewportToWorldPoint(new Vector3(point, FarClip)));
        return new Ray(near, Vector3.Normalize(far - near));
    }

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / PixelSize);

    /// <summary>The width and height of what is seen at a distance.</summary>
    internal Vector2 ViewSizeAt(float distance)
    {
        var halfHeight = IsOrthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        return new Vector2(Aspect, 1) * 2 * halfHeight;
    }
}
