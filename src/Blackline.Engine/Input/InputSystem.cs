namespace Blackline.Engine.Input;

/// <summary>Samples the input source at the start of every frame, before any component reads it.</summary>
public sealed class InputSystem : WorldSystem
{
    public override int Order => -1000;

    /// <summary>The device or script feeding the game; none means nothing is held (headless runs).</summary>
    public IInputSource? Source { get; set; }

    public InputState State { get; } = new();

    public override void BeginFrame() => State.Update(Source, World.Time.UnscaledDeltaTime);
}
