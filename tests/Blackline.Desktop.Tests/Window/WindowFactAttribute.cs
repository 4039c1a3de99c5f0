namespace Blackline.Desktop.Tests.Window;

/// <summary>A test that needs an X display and xdotool; skipped (not passed) where there is none. Run under xvfb-run.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No X display: run under xvfb-run -a.";
        }
        else if (!File.Exists("/usr/bin/xdotool"))
        {
            Skip = "xdotool is not installed.";
        }
    }
}
