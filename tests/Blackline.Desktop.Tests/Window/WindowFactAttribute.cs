namespace Blackline.Desktop.Tests.Window;

/// <summary>A test that opens a window in this process and drives it with xdotool; skipped (not passed) where neither can run.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = WindowSupport.SkipReason;
    }
}
