/*
 * Binds OpenGL entry points straight from libGL.so.1, mostly for stencil work, so the library must
 * be loadable under that name. Calls go to the context current on the calling thread and do not
 * flush raylib's batch, so geometry still queued there is drawn under the new state unless the
 * caller flushes first.
 */
using System.Runtime.InteropServices;

namespace Blackline.Desktop.Rendering;

/// <summary>The few OpenGL calls raylib does not wrap, from the library the window's context already uses.</summary>
internal static partial class GlNative
{
    public const int StencilTest = 0x0B90;
    public const int StencilBufferBit = 0x0400;
    public const int Equal = 0x0202;
    public const int Keep = 0x1E00;
    /// <summary>
    /// Stops at the stencil buffer's maximum instead of wrapping to zero.
    /// </summary>
    public const int Increment = 0x1E02;

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    public static partial void Flush();

    [LibraryImport("libGL.so.1", EntryPoint = "glEnable")]
    public static partial void Enable(int capability);

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    public static partial void Disable(int capability);

    [LibraryImport("libGL.so.1", EntryPoint = "glClearStencil")]
    public static partial void ClearStencil(int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    public static partial void Clear(int mask);

    [LibraryImport("libGL.so.1", EntryPoint = "glStencilFunc")]
    public static partial void StencilFunc(int function, int reference, int mask);

    [LibraryImport("libGL.so.1", EntryPoint = "glStencilOp")]
    public static partial void StencilOp(int stencilFail, int depthFail, int pass);
}
