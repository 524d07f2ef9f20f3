using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Desktop;

/// <summary>
/// OpenGL projections from the engine's left-handed camera space (+Z forward). Folding the handedness change into the
/// projection (clip w = +z) keeps the screen image unchanged, so only triangle winding differs from OpenGL's: meshes
/// are uploaded with their winding reversed. Matrices are System.Numerics row-vector ones; transpose before upload.
/// </summary>
internal static class GlMatrices
{
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var n = camera.NearClip;
        var f = Math.Max(camera.FarClip, n + 0.001f);
        var m = default(Matrix4x4);
        if (camera.Orthographic)
        {
            var size = camera.OrthographicSize;
            m.M11 = 1f / (size * aspect);
            m.M22 = 1f / size;
            m.M33 = 2f / (f - n);
            m.M43 = -(f + n) / (f - n);
            m.M44 = 1f;
            return m;
        }

        var sy = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        m.M11 = sy / aspect;
        m.M22 = sy;
        m.M33 = (f + n) / (f - n);
        m.M34 = 1f;
        m.M43 = -2f * f * n / (f - n);
        return m;
    }

    /// <summary>An orthographic box of half width <paramref name="half"/> and depth range near..far, clip z from −w to w.</summary>
    public static Matrix4x4 OrthoBox(float half, float near, float far)
    {
        var m = default(Matrix4x4);
        m.M11 = 1f / half;
        m.M22 = 1f / half;
        m.M33 = 2f / (far - near);
        m.M43 = -(far + near) / (far - near);
        m.M44 = 1f;
        return m;
    }

    /// <summary>The same box with clip depth from 0 to w, for frustum planes.</summary>
    public static Matrix4x4 OrthoBoxZeroToOne(float half, float near, float far)
    {
        var m = default(Matrix4x4);
        m.M11 = 1f / half;
        m.M22 = 1f / half;
        m.M33 = 1f / (far - near);
        m.M43 = -near / (far - near);
        m.M44 = 1f;
        return m;
    }

    /// <summary>World to a left-handed space looking along <paramref name="forward"/> from <paramref name="eye"/>.</summary>
    public static Matrix4x4 LookAlong(Vector3 eye, Vector3 forward)
    {
        forward = Vector3.Normalize(forward);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        var m = Matrix4x4.Identity;
        m.M11 = right.X;
        m.M21 = right.Y;
        m.M31 = right.Z;
        m.M12 = up.X;
        m.M22 = up.Y;
        m.M32 = up.Z;
        m.M13 = forward.X;
        m.M23 = forward.Y;
        m.M33 = forward.Z;
        m.M41 = -Vector3.Dot(right, eye);
        m.M42 = -Vector3.Dot(up, eye);
        m.M43 = -Vector3.Dot(forward, eye);
        return m;
    }
}
