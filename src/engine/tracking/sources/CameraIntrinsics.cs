namespace Orvenda.Engine.Tracking;

/// <summary>A pinhole camera in pixels: x right, y down, and (0, 0) at the middle of the top left pixel.</summary>
public readonly record struct CameraIntrinsics(float Fx, float Fy, float Cx, float Cy)
{
    /// <summary>A camera with square pixels that sees <paramref name="verticalDegrees"/> from top to bottom.</summary>
    public static CameraIntrinsics FromFieldOfView(int width, int height, float verticalDegrees)
    {
        var focal = height / 2f / MathF.Tan(float.DegreesToRadians(verticalDegrees) / 2);
        return new CameraIntrinsics(focal, focal, (width - 1) / 2f, (height - 1) / 2f);
    }

    /// <summary>The angle in degrees that so many rows around the middle take up.</summary>
    public float FieldOfView(float rows) => float.RadiansToDegrees(2 * MathF.Atan(rows / 2 / Fy));

    /// <summary>The pixel that shows a point of the camera's space (X right, Y up, Z forward).</summary>
    public Vector2 Project(Vector3 point) => new(Cx + Fx * point.X / point.Z, Cy - Fy * point.Y / point.Z);

    /// <summary>The point one metre ahead that a pixel shows.</summary>
    public Vector3 Ray(Vector2 pixel) => new((pixel.X - Cx) / Fx, (Cy - pixel.Y) / Fy, 1);
}
