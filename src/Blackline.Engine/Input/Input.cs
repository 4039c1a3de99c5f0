using System.Numerics;

namespace Blackline.Engine.Input;

/// <summary>The running world's input, for components.</summary>
public static class Input
{
    private static InputState State => World.Current.GetSystem<InputSystem>().State;

    /// <summary>The eased value of an axis, for movement that should start and stop smoothly.</summary>
    public static float GetAxis(string name) => State.GetAxis(name);

    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);

    public static bool GetButton(string name) => State.GetButton(name);

    public static bool GetButtonDown(string name) => State.GetButtonDown(name);

    public static bool GetButtonUp(string name) => State.GetButtonUp(name);

    public static Vector2 PointerPosition => State.PointerPosition;

    public static Vector2 PointerDelta => State.PointerDelta;

    public static float WheelDelta => State.WheelDelta;

    public static bool GetPointerButton(PointerButton button) => State.GetPointerButton(button);

    public static bool GetPointerButtonDown(PointerButton button) => State.GetPointerButtonDown(button);

    public static bool GetPointerButtonUp(PointerButton button) => State.GetPointerButtonUp(button);

    public static bool GetKey(NavigationKey key) => State.GetKey(key);

    public static bool GetKeyDown(NavigationKey key) => State.GetKeyDown(key);

    public static bool GetKeyUp(NavigationKey key) => State.GetKeyUp(key);

    public static bool GetKeyRepeated(NavigationKey key) => State.GetKeyRepeated(key);

    /// <summary>Text typed this frame.</summary>
    public static ReadOnlySpan<char> TypedCharacters => State.TypedCharacters;

    public static bool IsFocused => State.IsFocused;

    /// <summary>The kind of device the player used last.</summary>
    public static InputDevice ActiveDevice => State.ActiveDevice;

    /// <summary>While set, the next press of any input is reported in <see cref="PressedBinding"/> and does nothing else in the menus.</summary>
    public static bool ListeningForBinding
    {
        get => State.ListeningForBinding;
        set => State.ListeningForBinding = value;
    }

    /// <summary>The input pressed this frame while listening, as a binding token.</summary>
    public static string? PressedBinding => State.PressedBinding;

    /// <summary>An on-screen control was touched: the touch layout is in use.</summary>
    public static void NoteTouch() => State.NoteTouch();

    /// <summary>True on the frame the window lost focus: the game pauses and frees the mouse here.</summary>
    public static bool FocusLost => State.FocusLost;

    public static bool FocusGained => State.FocusGained;

    /// <summary>Capture the mouse for looking (play) or free it (menus, pause); never held while unfocused.</summary>
    public static bool CursorLocked
    {
        get => State.CursorLocked;
        set => State.CursorLocked = value;
    }
}
