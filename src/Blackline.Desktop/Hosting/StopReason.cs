namespace Blackline.Desktop.Hosting;

/// <summary>Why a run ended, as the summary reports it.</summary>
internal enum StopReason
{
    None,
    Quit,
    Frames,
    Seconds,

    /// <summary>Game time stood still (a result or pause screen) before the seconds were reached.</summary>
    Stalled,
    Signal,

    /// <summary>The state the screenshot waited for came.</summary>
    ScreenshotMoment,
    WindowClosed,
}
