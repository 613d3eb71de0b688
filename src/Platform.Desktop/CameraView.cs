using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// One frame's view through a camera: the matrices raylib draws with and a cheap visibility test.
/// The game's cameras look along their own +z with +x to the right; OpenGL looks down -z, so the
/// view mirrors z, which also turns every triangle's winding around.
/// </summary>
internal readonly struct CameraView
{
    private const float DegToRad = MathF.PI / 180f;

    public readonly Vector3 Position, Right, Up, Forward;

    /// <summary>In raylib's (transposed) layout, ready for Rlgl and shaders.</summary>
    public readonly Matrix4x4 Projection, View, ViewProjection;

    private readonly float near, far, tanX, tanY, secX, secY, halfWidth, halfHeight;
    private readonly bool orthographic;

    public CameraView(Camera camera, int width, int height)
    {
        Transform t = camera.Transform;
        Quaternion q = t.Rotation;
        Position = t.Position;
        Right = Vector3.Transform(Vector3.UnitX, q);
        Up = Vector3.Transform(Vector3.UnitY, q);
        Forward = Vector3.Transform(Vector3.UnitZ, q);
        float aspect = height > 0 ? width / (float)height : 1f;
        orthographic = camera.Orthographic;
        near = orthographic ? camera.NearClip : MathF.Max(camera.NearClip, 0.001f);
        far = MathF.Max(camera.FarClip, near + 0.01f);
        tanY = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * DegToRad);
        tanX = tanY * aspect;
        secY = MathF.Sqrt(1f + tanY * tanY);
        secX = MathF.Sqrt(1f + tanX * tanX);
        halfHeight = camera.OrthographicSize;
        halfWidth = halfHeight * aspect;
        Projection = orthographic
            ? Raymath.MatrixOrtho(-halfWidth, halfWidth, -halfHeight, halfHeight, near, far)
            : Raymath.MatrixPerspective(2f * MathF.Atan(tanY), aspect, near, far);
        View = Matrix4x4.Transpose(ViewMatrix(Position, Right, Up, Forward));
        ViewProjection = Projection * View; // column-vector order: view first, then projection
    }

    /// <summary>False when a sphere lies wholly outside the view (it may still be true for some that are outside).</summary>
    public bool Sees(Vector3 center, float radius)
    {
        Vector3 d = center - Position;
        float z = Vector3.Dot(d, Forward);
        if (z + radius < near || z - radius > far)
            return false;
        float x = MathF.Abs(Vector3.Dot(d, Right));
        float y = MathF.Abs(Vector3.Dot(d, Up));
        if (orthographic)
            return x <= halfWidth + radius && y <= halfHeight + radius;
        return y - tanY * z <= radius * secY && x - tanX * z <= radius * secX;
    }

    // Row-vector form: eye = (dot(p - c, right), dot(p - c, up), -dot(p - c, forward)).
    private static Matrix4x4 ViewMatrix(Vector3 c, Vector3 r, Vector3 u, Vector3 f) => new(
        r.X, u.X, -f.X, 0f,
        r.Y, u.Y, -f.Y, 0f,
        r.Z, u.Z, -f.Z, 0f,
        -Vector3.Dot(r, c), -Vector3.Dot(u, c), Vector3.Dot(f, c), 1f);
}
