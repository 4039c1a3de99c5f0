using Blackline.Engine.Input;

namespace Blackline.Engine.UI;

/// <summary>
/// Hands the engine's device input (pointer, left button, wheel, typed characters, navigation keys) to the UI
/// each frame: after the input system has sampled its source and before the UI reads <see cref="UiSystem.Input"/>.
/// </summary>
public sealed class UiDeviceInput : WorldSystem
{
    private static readonly (NavigationKey From, UiKeys To)[] KeyMap =
    [
        (NavigationKey.Up, UiKeys.Up),
        (NavigationKey.Down, UiKeys.Down),
        (NavigationKey.Left, UiKeys.Left),
        (NavigationKey.Right, UiKeys.Right),
        (NavigationKey.Enter, UiKeys.Submit),
        (NavigationKey.Escape, UiKeys.Cancel),
        (NavigationKey.Tab, UiKeys.Tab),
        (NavigationKey.Backspace, UiKeys.Backspace),
        (NavigationKey.Delete, UiKeys.Delete),
        (NavigationKey.Home, UiKeys.Home),
        (NavigationKey.End, UiKeys.End),
    ];

    /// <summary>Between the input system (which samples first) and the UI system.</summary>
    public override int Order => 0;

    public override void BeginFrame()
    {
        var state = World.GetSystem<InputSystem>().State;
        var keys = UiKeys.None;
        foreach (var (from, to) in KeyMap)
        {
            if (state.GetKeyRepeated(from))
            {
                keys |= to;
            }
        }

        var typed = state.TypedCharacters;
        World.GetSystem<UiSystem>().Input = new UiInput
        {
            PointerPosition = state.PointerPosition,
            HasPointer = state.IsFocused && !state.CursorCaptured,
            PointerHeld = state.GetPointerButton(PointerButton.Left),
            PointerPressed = state.GetPointerButtonDown(PointerButton.Left),
            PointerReleased = state.GetPointerButtonUp(PointerButton.Left),
            Wheel = state.WheelDelta,
            Typed = typed.IsEmpty ? null : new string(typed),
            Keys = keys,
        };
    }
}
