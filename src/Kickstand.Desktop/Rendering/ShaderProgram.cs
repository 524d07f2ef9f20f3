/*
 * Loads a shader from source and wraps raylib's uniform calls. Subclasses find their locations in
 * their constructors with Location, which works there because the base constructor has already
 * loaded the shader. The Set methods are static and write to whichever shader is currently
 * enabled, so the right one must be enabled first.
 */
using System.Numerics;
using Raylib_cs;

namespace Kickstand.Desktop;

/// <summary>A compiled shader with typed, allocation-free uniform setters.</summary>
internal unsafe class ShaderProgram
{
    public ShaderProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // A failed load can still return a nonzero id, that of the default shader, so both cases
        // are tested.
        Valid = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
    }

    public Shader Shader { get; }

    public uint Id => Shader.Id;

    /// <summary>False when compilation failed (raylib then hands back its default shader).</summary>
    public bool Valid { get; }

    public int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>
    /// The parameter lives on the stack, so its address can be passed without pinning or
    /// allocating.
    /// </summary>
    public static void Set(int location, float value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);

    public static void Set(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    public static void Set(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    public static void Set(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    public static void Set(int location, Vector2 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);

    /// <summary>
    /// The span's length becomes the array count, so an empty span sets nothing.
    /// </summary>
    public static void Set(int location, ReadOnlySpan<Vector3> values)
    {
        fixed (Vector3* p = values)
        {
            Rlgl.SetUniform(location, p, (int)ShaderUniformDataType.Vec3, values.Length);
        }
    }

    public static void Set(int location, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* p = values)
        {
            Rlgl.SetUniform(location, p, (int)ShaderUniformDataType.Vec4, values.Length);
        }
    }

    /// <summary>Uploads a System.Numerics (row-vector) matrix so that GLSL's matrix * vector applies it.</summary>
    public static void Set(int location, in Matrix4x4 value) => Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(value));

    /// <summary>
    /// The default shader belongs to raylib and serves its other drawing, so only a shader loaded
    /// here is released.
    /// </summary>
    public void Unload()
    {
        if (Valid)
        {
            Raylib.UnloadShader(Shader);
        }
    }
}
