namespace Blackline.Desktop.CommandLine;

/// <summary>Which frame --screenshot writes.</summary>
internal enum ScreenshotMoment
{
    /// <summary>The last frame of the run, whether cut by frames or by seconds.</summary>
    LastFrame,

    /// <summary>The first frame a story objective's bar (a defuse, a capture) is a third full; the run ends there.</summary>
    ObjectiveFilling,
}
