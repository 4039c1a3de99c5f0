namespace Blackline.Desktop.Tests.Window;

/// <summary>Why window tests cannot run here, or null when they can.</summary>
internal static class WindowSupport
{
    public static string? SkipReason =>
        !XDisplay.CanOpen ? "No X display and no Xvfb."
        : !File.Exists("/usr/bin/xdotool") ? "xdotool is not installed."
        : null;
}
