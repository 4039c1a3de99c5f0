namespace Blackline.Desktop.Tests.Window;

/// <summary>A test that opens a window in this process without driving it; skipped (not passed) where no display can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!XDisplay.CanOpen)
        {
            Skip = "No X display and no Xvfb.";
        }
    }
}
