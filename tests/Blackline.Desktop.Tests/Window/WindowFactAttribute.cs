namespace Blackline.Desktop.Tests.Window;

/// <summary>A test that opens a window in this process and drives it with xdotool; skipped (not passed) where neither can run.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!XDisplay.CanOpen)
        {
            Skip = "No X display and no Xvfb.";
        }
        else if (!File.Exists("/usr/bin/xdotool"))
        {
            Skip = "xdotool is not installed.";
        }
    }
}
