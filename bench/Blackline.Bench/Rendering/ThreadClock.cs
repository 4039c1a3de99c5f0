using System.Runtime.InteropServices;

namespace Blackline.Bench.Rendering;

/// <summary>
/// Processor time of the calling thread (Linux): the software rasteriser transforms and sets up triangles on the
/// drawing thread, so this is what a frame's wall time follows when the machine is not busy elsewhere.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static double NowMs()
    {
        return clock_gettime(ThreadCpuTime, out var t) == 0 ? (t.Seconds * 1e3) + (t.Nanoseconds / 1e6) : double.NaN;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
