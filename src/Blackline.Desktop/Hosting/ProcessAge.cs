using System.Diagnostics;

namespace Blackline.Desktop.Hosting;

/// <summary>Seconds since the operating system started this process, for the run summary's start-up figure.</summary>
internal static class ProcessAge
{
    public static double Seconds()
    {
        using var self = Process.GetCurrentProcess();
#pragma warning disable RS0030 // The system gives the start as a time of day; this figure is for the run summary only.
        return Math.Round((DateTime.Now - self.StartTime).TotalSeconds, 3);
#pragma warning restore RS0030
    }
}
