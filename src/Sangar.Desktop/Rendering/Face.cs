namespace Sangar.Desktop.Rendering;

/// <summary>A triangle with its plane, so that it need not be sent when it faces away.</summary>
readonly record struct Face(Vector4 Plane, int A, int B, int C)
{
    public static Face Of(ReadOnlySpan<SurfacePoint> points, int a, int b, int c)
    {
        Vector3 corner = points[a].Position;
        Vector3 normal = Vector3.Cross(points[b].Position - corner, points[c].Position - corner);
        return new Face(new Vector4(normal, -Vector3.Dot(normal, corner)), a, b, c);
    }

    /// <summary>In square metres: the plane's normal is left at twice this length.</summary>
    public float Area => Plane.AsVector3().Length() / 2;
}
