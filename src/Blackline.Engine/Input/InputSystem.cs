using Blackline.Engine.UI;

namespace Blackline.Engine.Input;

/// <summary>
/// Samples the input source at the start of every frame, before any component reads it, and hands the pointer,
/// keys and text on to the user interface. Without a source the UI's input is left to whoever sets it.
/// </summary>
public sealed class InputSystem : WorldSystem
{
    public override int Order => -1000;

    /// <summary>The device or script feeding the game; none means nothing is held (headless runs).</summary>
    public IInputSource? Source { get; set; }

    public InputState State { get; } = new();

    public override void BeginFrame()
    {
        State.Update(Source, World.Time.UnscaledDeltaTime);
        if (Source is not null && World.FindSystem<UiSystem>() is { } ui)
        {
            ui.Input = UiInputBridge.From(State);
        }
    }
}
