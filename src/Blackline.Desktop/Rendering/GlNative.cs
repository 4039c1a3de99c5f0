using System.Runtime.InteropServices;

namespace Blackline.Desktop.Rendering;

/// <summary>The one OpenGL call raylib does not wrap, from the library the window's context already uses.</summary>
internal static partial class GlNative
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    public static partial void Flush();
}
