namespace Blackline.Engine.Input;

/// <summary>The running world's on-screen controls: HUD buttons and joysticks feed the named controls here.</summary>
public static class VirtualInput
{
    public static VirtualInputState State => World.Current.GetSystem<InputSystem>().State.Virtual;

    /// <summary>Holds or releases a button for <paramref name="holder"/> (the HUD element; one shared holder if none).</summary>
    public static void SetButton(string name, bool held, object? holder = null) => State.SetButton(name, held, holder);

    public static void SetAxis(string name, float value, object? holder = null) => State.SetAxis(name, value, holder);

    /// <summary>Releases all a HUD element holds, for when it is hidden or destroyed mid-press.</summary>
    public static void ReleaseAll(object holder) => State.ReleaseAll(holder);
}
