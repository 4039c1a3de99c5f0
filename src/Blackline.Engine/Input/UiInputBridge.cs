using Blackline.Engine.UI;

namespace Blackline.Engine.Input;

/// <summary>Hands the frame's pointer, keys and text to the user interface.</summary>
internal static class UiInputBridge
{
    private static readonly (NavigationKey Key, UiKeys UiKey)[] Keys =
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

    /// <summary>
    /// While the mouse is captured for looking its buttons are the game's (fire, aim), so the UI sees no pointer;
    /// a release still goes through, so a press begun on a menu always ends.
    /// </summary>
    public static UiInput From(InputState state)
    {
        if (state.ListeningForBinding)
        {
            return new UiInput();
        }

        var pointer = state.HasPointer && !state.CursorCaptured;
        var keys = UiKeys.None;
        foreach (var (key, uiKey) in Keys)
        {
            if (state.GetKeyRepeated(key))
            {
                keys |= uiKey;
            }
        }

        return new UiInput
        {
            PointerPosition = state.PointerPosition,
            HasPointer = pointer,
            PointerHeld = pointer && state.GetPointerButton(PointerButton.Left),
            PointerPressed = pointer && state.GetPointerButtonDown(PointerButton.Left),
            PointerReleased = state.GetPointerButtonUp(PointerButton.Left),
            Wheel = pointer ? state.WheelDelta : 0,
            Typed = state.TypedCharacters.IsEmpty ? null : state.TypedCharacters.ToString(),
            Keys = keys,
        };
    }
}
