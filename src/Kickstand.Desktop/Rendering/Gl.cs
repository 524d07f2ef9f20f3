using System.Runtime.InteropServices;

namespace Kickstand.Desktop;

/// <summary>The few OpenGL calls rlgl does not wrap, from the same library the window's context uses.</summary>
internal static partial class Gl
{
    public const uint DepthBufferBit = 0x00000100;
    public const uint ColorBufferBit = 0x00004000;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    public static partial void Clear(uint mask);
}
