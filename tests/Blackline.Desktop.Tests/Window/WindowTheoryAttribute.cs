namespace Blackline.Desktop.Tests.Window;

/// <summary>A table of window tests; skipped (not passed) where a window or xdotool cannot run.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = WindowSupport.SkipReason;
    }
}
