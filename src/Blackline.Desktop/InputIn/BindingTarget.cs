namespace Blackline.Desktop.InputIn;

/// <summary>What a binding feeds in the engine's input frame.</summary>
internal enum BindingTarget
{
    /// <summary>A named axis or button.</summary>
    Control,

    /// <summary>A key the user interface reads directly.</summary>
    Navigation,

    /// <summary>A pointer button of the user interface.</summary>
    Pointer,
}
