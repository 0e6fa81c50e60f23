using System.Numerics;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// The six planes of a perspective view in render space, for skipping what the camera cannot see.
/// A plane's normal points inwards; a point is inside when it is on the inner side of all six.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;
    private readonly Plane _near;
    private readonly Plane _far;

    private ViewFrustum(Matrix4x4 m)
    {
        // Rows of clip space from a row-vector view-projection (System.Numerics' convention, z in [0, 1]).
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Make(c4 + c1);
        _right = Make(c4 - c1);
        _bottom = Make(c4 + c2);
        _top = Make(c4 - c2);
        _near = Make(c3);
        _far = Make(c4 - c3);
    }

    /// <summary>The view of a camera at <paramref name="eye"/> looking at <paramref name="target"/>.</summary>
    public static ViewFrustum Perspective(Vector3 eye, Vector3 target, Vector3 up, float fovYDegrees, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(eye, target, up);
        var fov = Math.Clamp(fovYDegrees, 1f, 179f) * MathF.PI / 180f;
        var proj = Matrix4x4.CreatePerspectiveFieldOfView(fov, MathF.Max(aspect, 0.01f), MathF.Max(near, 0.001f), MathF.Max(far, near + 0.01f));
        return new ViewFrustum(view * proj);
    }

    public bool SeesSphere(Vector3 center, float radius) =>
        Ahead(_left, center, radius) && Ahead(_right, center, radius) && Ahead(_bottom, center, radius)
        && Ahead(_top, center, radius) && Ahead(_near, center, radius) && Ahead(_far, center, radius);

    public bool SeesBox(Vector3 min, Vector3 max) =>
        Ahead(_left, min, max) && Ahead(_right, min, max) && Ahead(_bottom, min, max)
        && Ahead(_top, min, max) && Ahead(_near, min, max) && Ahead(_far, min, max);

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    private static bool Ahead(in Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;

    private static bool Ahead(in Plane p, Vector3 min, Vector3 max)
    {
        // The box corner furthest along the plane's normal.
        var x = p.Normal.X >= 0 ? max.X : min.X;
        var y = p.Normal.Y >= 0 ? max.Y : min.Y;
        var z = p.Normal.Z >= 0 ? max.Z : min.Z;
        return (p.Normal.X * x) + (p.Normal.Y * y) + (p.Normal.Z * z) + p.D >= 0;
    }
}
