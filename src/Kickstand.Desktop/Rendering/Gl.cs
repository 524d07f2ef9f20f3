/*
 * Declares OpenGL entry points and constants for multisampled framebuffers, copies between
 * framebuffers and state queries. The imports bind to libGL.so.1, so a library of that name must
 * be loadable when one is first called. They act on the context current on the calling thread, so
 * call them from the rendering thread while the window is open.
 */
using System.Runtime.InteropServices;

namespace Kickstand.Desktop;

/// <summary>The few OpenGL calls rlgl does not wrap, from the same library the window's context uses.</summary>
internal static partial class Gl
{
    /// <summary>
    /// Bit flags, which can be combined in one mask for Clear or BlitFramebuffer.
    /// </summary>
    public const uint DepthBufferBit = 0x00000100;
    public const uint ColorBufferBit = 0x00004000;

    public const uint Multisample = 0x809D;
    public const uint SampleBuffers = 0x80A8;

    [LibraryImport("libGL.so.1", EntryPoint = "glEnable")]
    public static partial void Enable(uint capability);

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    public static partial void Disable(uint capability);

    /// <summary>
    /// Writes through a reference to a single int, so pass only names that return one value.
    /// </summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    public static partial void GetIntegerv(uint name, ref int value);

    public const uint Framebuffer = 0x8D40;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint Renderbuffer = 0x8D41;
    public const uint ColorAttachment0 = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    public const uint FramebufferComplete = 0x8CD5;
    public const uint Rgba8 = 0x8058;
    public const uint DepthComponent24 = 0x81A6;
    public const uint Nearest = 0x2600;
    public const uint MaxSamples = 0x8D57;

    /// <summary>
    /// With a reference to one variable the count must be 1; a larger count needs the first element
    /// of an array that long.
    /// </summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glGenFramebuffers")]
    public static partial void GenFramebuffers(int count, ref uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glDeleteFramebuffers")]
    public static partial void DeleteFramebuffers(int count, ref uint id);

    /// <summary>
    /// Framebuffer binds for both reading and drawing, the other two targets for one side each; id
    /// 0 is the default framebuffer.
    /// </summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glBindFramebuffer")]
    public static partial void BindFramebuffer(uint target, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glCheckFramebufferStatus")]
    public static partial uint CheckFramebufferStatus(uint target);

    [LibraryImport("libGL.so.1", EntryPoint = "glGenRenderbuffers")]
    public static partial void GenRenderbuffers(int count, ref uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glDeleteRenderbuffers")]
    public static partial void DeleteRenderbuffers(int count, ref uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindRenderbuffer")]
    public static partial void BindRenderbuffer(uint target, uint id);

    /// <summary>
    /// The sample count may not exceed the value queried with MaxSamples.
    /// </summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glRenderbufferStorageMultisample")]
    public static partial void RenderbufferStorageMultisample(uint target, int samples, uint format, int width, int height);

    [LibraryImport("libGL.so.1", EntryPoint = "glFramebufferRenderbuffer")]
    public static partial void FramebufferRenderbuffer(uint target, uint attachment, uint renderbufferTarget, uint renderbuffer);

    /// <summary>
    /// When the source is multisampled, both rectangles must have the same size; copying depth
    /// requires the Nearest filter.
    /// </summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    public static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, uint filter);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    public static partial void Clear(uint mask);
}
