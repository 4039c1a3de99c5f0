namespace Blackline.Desktop.InputIn;

/// <summary>How the held state of a control's inputs becomes the control's state.</summary>
internal enum PressFilter
{
    /// <summary>Held while held.</summary>
    None,

    /// <summary>A press switches the control on, the next one off (toggle aim, toggle run).</summary>
    Latch,

    /// <summary>Held for one frame when the input goes down and again when it comes up: holding a control the game toggles.</summary>
    EdgesAsPresses,
}
