namespace Blackline.Desktop.Tests.Window;

/// <summary>A table of cases that each open a window in this process; skipped (not passed) where no display can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!XDisplay.CanOpen)
        {
            Skip = "No X display and no Xvfb.";
        }
    }
}
