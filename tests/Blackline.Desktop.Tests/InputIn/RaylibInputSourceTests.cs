/*
 * Feeds RaylibInputSource from fake devices straight into an InputState, with no world or
 * preference store between them. A test sets up _devices, calls Update once per simulated frame
 * and reads the named controls, the pointer or the navigation keys. The order and number of
 * updates matter: presses last one frame, and mouse motion is dropped for two frames at the start
 * and after a capture. xUnit builds the class anew for each test, so that count starts afresh.
 */
using System.Numerics;
using Blackline.Desktop.InputIn;
using Blackline.Engine.Input;
using Raylib_cs;

namespace Blackline.Desktop.Tests.InputIn;

public class RaylibInputSourceTests
{
    private readonly FakeDevices _devices = new();
    private readonly InputState _input = new();
    private readonly RaylibInputSource _source;

    public RaylibInputSourceTests()
    {
        // Takes the default binding table itself, so the expectations here don't hang on stored
        // choices.
        _source = new RaylibInputSource(_devices, DesktopBindings.Default);
    }

    [Fact]
    public void Every_binding_feeds_a_defined_control_and_every_control_is_bound()
    {
        var map = InputMap.CreateDefault();
        // A set, because several bindings can feed one control: W and Up both feed Vertical. With
        // each bound name known to the map, equal counts mean that no control is left without a
        // binding.
        var bound = DesktopBindings.Default.Where(b => b.Target == BindingTarget.Control).Select(b => b.Control!).ToHashSet();

        Assert.All(bound, name => Assert.True(map.TryGetIndex(name, out _), name));
        Assert.Equal(map.Count, bound.Count);
    }

    /// <summary>
    /// Expected is the signed value of the axis. A control pushed the negative way still counts as
    /// a button press: S gives Vertical -1 and GetButtonDown is true.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.W, InputNames.Vertical, 1)]
    [InlineData(KeyboardKey.Up, InputNames.Vertical, 1)]
    [InlineData(KeyboardKey.S, InputNames.Vertical, -1)]
    [InlineData(KeyboardKey.Down, InputNames.Vertical, -1)]
    [InlineData(KeyboardKey.A, InputNames.Horizontal, -1)]
    [InlineData(KeyboardKey.Left, InputNames.Horizontal, -1)]
    [InlineData(KeyboardKey.D, InputNames.Horizontal, 1)]
    [InlineData(KeyboardKey.Right, InputNames.Horizontal, 1)]
    [InlineData(KeyboardKey.Space, InputNames.Jump, 1)]
    [InlineData(KeyboardKey.C, InputNames.Crouch, 1)]
    [InlineData(KeyboardKey.LeftControl, InputNames.Crouch, 1)]
    [InlineData(KeyboardKey.LeftShift, InputNames.Run1, 1)]
    [InlineData(KeyboardKey.R, InputNames.Reload, 1)]
    [InlineData(KeyboardKey.G, InputNames.ThrowGrenade, 1)]
    [InlineData(KeyboardKey.F, InputNames.Melee, 1)]
    [InlineData(KeyboardKey.Tab, InputNames.Inventory, 1)]
    [InlineData(KeyboardKey.Escape, InputNames.Pause, 1)]
    [InlineData(KeyboardKey.One, InputNames.PrimaryWeapon, 1)]
    [InlineData(KeyboardKey.Two, InputNames.SecondaryWeapon, 1)]
    [InlineData(KeyboardKey.Three, InputNames.KnifeWeapon, 1)]
    [InlineData(KeyboardKey.Q, InputNames.LastWeapon, 1)]
    public void Keys_feed_their_controls(KeyboardKey key, string control, float expected)
    {
        _devices.Keys.Add(key);

        _input.Update(_source, 0.1f);

        Assert.Equal(expected, _input.GetAxisRaw(control));
        Assert.True(_input.GetButtonDown(control));
    }

    [Fact]
    public void Opposite_keys_cancel_and_two_keys_one_way_stay_at_full()
    {
        // A and D add up to 0. W and Up would add up to 2, but the control is held to 1.
        _devices.Keys.UnionWith([KeyboardKey.A, KeyboardKey.D, KeyboardKey.W, KeyboardKey.Up]);

        _input.Update(_source, 0.1f);

        Assert.Equal(0, _input.GetAxisRaw(InputNames.Horizontal));
        Assert.Equal(1, _input.GetAxisRaw(InputNames.Vertical));
    }

    [Fact]
    public void Mouse_buttons_fire_and_aim_only_while_the_cursor_is_captured_and_always_reach_the_pointer()
    {
        _devices.MouseButtons.UnionWith([MouseButton.Left, MouseButton.Right]);
        _devices.MousePosition = new Vector2(320, 200);

        // With a free cursor the buttons belong to the pointer, and neither Fire1 nor Aim may see
        // them.
        _input.Update(_source, 0.1f);

        Assert.False(_input.GetButton(InputNames.Fire1));
        Assert.False(_input.GetButton(InputNames.Aim));
        Assert.True(_input.GetPointerButtonDown(PointerButton.Left));
        Assert.True(_input.GetPointerButton(PointerButton.Right));
        Assert.Equal(new Vector2(320, 200), _input.PointerPosition);

        // Still held when the click captures the cursor (the "Resume" button): the press stays the pointer's.
        _input.CursorLocked = true;
        _input.Update(_source, 0.1f);
        _input.Update(_source, 0.1f);
        Assert.False(_input.GetButton(InputNames.Fire1));
        Assert.True(_input.GetPointerButton(PointerButton.Left));

        // One frame with the buttons up ends the pointer's claim. The next press is a fresh one,
        // and it reaches the weapon controls and the pointer together.
        _devices.MouseButtons.Clear();
        _input.Update(_source, 0.1f);
        _devices.MouseButtons.UnionWith([MouseButton.Left, MouseButton.Right]);
        _input.Update(_source, 0.1f);
        Assert.True(_input.GetButtonDown(InputNames.Fire1));
        Assert.True(_input.GetButton(InputNames.Aim));
        Assert.True(_input.GetPointerButtonDown(PointerButton.Left));
    }

    [Fact]
    public void Mouse_motion_is_dropped_on_the_first_two_frames_then_scaled_with_up_positive()
    {
        // The window polls its events only once the first frame is drawn: the corner-to-pointer jump comes second.
        _devices.MouseDelta = new Vector2(640, 360);
        for (var i = 0; i < 2; i++)
        {
            _input.Update(_source, 0.1f);
            Assert.Equal(0, _input.GetAxisRaw(InputNames.MouseX));
            Assert.Equal(0, _input.GetAxisRaw(InputNames.MouseY));
        }

        // Pixels are scaled by 0.1 and the vertical sign is turned: 10 gives 1, and -20 gives 2.
        _devices.MouseDelta = new Vector2(10, -20);
        _input.Update(_source, 0.1f);
        Assert.Equal(1, _input.GetAxisRaw(InputNames.MouseX), 4);
        Assert.Equal(2, _input.GetAxisRaw(InputNames.MouseY), 4);
    }

    [Fact]
    public void Capturing_the_cursor_is_applied_once_and_its_jump_is_not_read_as_look()
    {
        // Uses up the two dropped frames first, so that the third proves motion is being read (5
        // pixels give 0.5) before the capture stops it again.
        _devices.MouseDelta = new Vector2(5, 0);
        _input.Update(_source, 0.1f);
        _input.Update(_source, 0.1f);
        _input.Update(_source, 0.1f);
        Assert.Equal(0.5f, _input.GetAxisRaw(InputNames.MouseX), 4);

        _input.CursorLocked = true;
        // The large delta stands for the jump a capture causes. It stays set for four frames: two
        // read as 0, then 300 pixels give 30.
        _devices.MouseDelta = new Vector2(300, 300);
        var looked = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            _input.Update(_source, 0.1f);
            looked.Add(_input.GetAxisRaw(InputNames.MouseX));
        }

        // Four captured frames make a single call, so the hold is applied on the change and not
        // per frame.
        Assert.Equal([CursorHold.Raw], _devices.HoldCalls);
        Assert.Equal([0f, 0f, 30f, 30f], looked);

        // Losing focus frees the cursor although the test never clears CursorLocked, and the
        // second unfocused frame must not free it again.
        _devices.IsWindowFocused = false;
        _input.Update(_source, 0.1f);
        _input.Update(_source, 0.1f);
        Assert.Equal([CursorHold.Raw, CursorHold.Free], _devices.HoldCalls);
    }

    [Fact]
    public void Esc_pauses_instead_of_closing_the_window()
    {
        _devices.Keys.Add(KeyboardKey.Escape);

        _input.Update(_source, 0.1f);

        // Raylib closes the window on Escape unless its exit key is turned off. The same key must
        // reach both the game's Pause control and the menus' navigation key.
        Assert.True(_devices.ExitKeyDisabled);
        Assert.True(_input.GetButtonDown(InputNames.Pause));
        Assert.True(_input.GetKeyDown(NavigationKey.Escape));
    }

    [Fact]
    public void Gamepad_sticks_triggers_and_buttons_feed_the_same_controls()
    {
        _devices.HasGamepad = true;
        _devices.PadAxes[GamepadAxis.LeftX] = 0.6f;
        // Pushing a stick up reads negative on the pad, so -1 here must come out as Vertical 1.
        _devices.PadAxes[GamepadAxis.LeftY] = -1f;
        _devices.PadAxes[GamepadAxis.RightX] = 0.5f;
        // Inside the dead zone, so the vertical look below stays at exactly 0.
        _devices.PadAxes[GamepadAxis.RightY] = 0.1f;
        _devices.PadAxes[GamepadAxis.RightTrigger] = 0.9f;
        // Triggers run from -1 to 1. Halfway down must not aim, while 0.9 on the other one fires.
        _devices.PadAxes[GamepadAxis.LeftTrigger] = 0f;
        _devices.PadButtons.UnionWith([GamepadButton.RightFaceDown, GamepadButton.LeftTrigger1, GamepadButton.MiddleRight]);

        _input.Update(_source, 0.1f);

        Assert.Equal(0.6f, _input.GetAxisRaw(InputNames.Horizontal), 4);
        Assert.Equal(1, _input.GetAxisRaw(InputNames.Vertical), 4);
        // The stick's look is a rate multiplied by the devices' FrameTime (0.5), not by the 0.1
        // passed to Update. It counts in the first frame, so the frames dropped for the mouse
        // don't apply to it.
        Assert.Equal(0.5f * DesktopBindings.StickLookRate * _devices.FrameTime, _input.GetAxisRaw(InputNames.MouseX), 4);
        Assert.Equal(0, _input.GetAxisRaw(InputNames.MouseY));
        Assert.True(_input.GetButton(InputNames.Fire1));
        Assert.False(_input.GetButton(InputNames.Aim));
        Assert.True(_input.GetButton(InputNames.Jump));
        Assert.True(_input.GetButton(InputNames.ThrowGrenade));
        Assert.True(_input.GetButton(InputNames.Pause));
        // A pad button also acts as Enter in menus, with no key down.
        Assert.True(_input.GetKey(NavigationKey.Enter));
    }

    [Fact]
    public void A_missing_gamepad_feeds_nothing()
    {
        // The fake hands out these values even with no pad plugged in, so zero results mean the
        // source checked for one.
        _devices.PadAxes[GamepadAxis.LeftX] = 1;
        _devices.PadButtons.Add(GamepadButton.RightFaceDown);

        _input.Update(_source, 0.1f);

        Assert.Equal(0, _input.GetAxisRaw(InputNames.Horizontal));
        Assert.False(_input.GetButton(InputNames.Jump));
    }

    [Fact]
    public void Typed_characters_and_key_repeat_reach_the_user_interface()
    {
        _devices.Characters.Enqueue('h');
        _devices.Characters.Enqueue('i');
        _devices.Keys.Add(KeyboardKey.Backspace);
        _input.Update(_source, 0.1f);
        Assert.Equal("hi", _input.TypedCharacters.ToString());

        // The key is still held, so this frame is a repeat and not a new press. The characters of
        // the frame before are gone: the text covers one frame.
        _devices.Repeats.Add(KeyboardKey.Backspace);
        _input.Update(_source, 0.1f);
        Assert.Equal(0, _input.TypedCharacters.Length);
        Assert.False(_input.GetKeyDown(NavigationKey.Backspace));
        Assert.True(_input.GetKeyRepeated(NavigationKey.Backspace));
    }

    [Fact]
    public void Keys_held_when_focus_goes_are_released()
    {
        _devices.Keys.Add(KeyboardKey.W);
        _input.Update(_source, 0.1f);

        // W stays in the fake's held keys, so the zero comes from the lost focus and not from a
        // release.
        _devices.IsWindowFocused = false;
        _input.Update(_source, 0.1f);

        Assert.True(_input.FocusLost);
        Assert.Equal(0, _input.GetAxisRaw(InputNames.Vertical));
    }

    [Fact]
    public void The_device_in_use_follows_keys_the_pad_and_touches_but_not_a_free_pointer()
    {
        // Read before the first update: keyboard and mouse is the starting value.
        Assert.Equal(InputDevice.KeyboardMouse, _input.ActiveDevice);
        _devices.TouchPointCount = 1;
        _input.Update(_source, 0.1f);
        Assert.Equal(InputDevice.Touch, _input.ActiveDevice);

        // A touch screen moves and clicks the free pointer too: that keeps the touch layout.
        _devices.TouchPointCount = 0;
        // Three frames, because motion in the first two is dropped; the third brings real motion
        // as well as the held button.
        for (var i = 0; i < 3; i++)
        {
            _devices.MouseDelta = new Vector2(12, 4);
            _devices.MouseButtons.Add(MouseButton.Left);
            _input.Update(_source, 0.1f);
        }

        Assert.Equal(InputDevice.Touch, _input.ActiveDevice);

        _devices.HasGamepad = true;
        _devices.PadButtons.Add(GamepadButton.RightFaceDown);
        _input.Update(_source, 0.1f);
        Assert.Equal(InputDevice.Gamepad, _input.ActiveDevice);

        // A stick resting inside its dead zone is no use of the pad; a key is the keyboard's.
        _devices.PadButtons.Clear();
        // The pad and the keyboard both report something in this frame. Half the dead zone must
        // not count, or the pad could keep the device from the key.
        _devices.PadAxes[GamepadAxis.LeftX] = RaylibInputSource.StickDeadZone / 2;
        _devices.Keys.Add(KeyboardKey.W);
        _input.Update(_source, 0.1f);
        Assert.Equal(InputDevice.KeyboardMouse, _input.ActiveDevice);

        // Out of focus, nothing the devices report counts.
        _devices.Keys.Clear();
        // The same button switched to the pad earlier in this test, so here the missing focus is
        // what keeps the keyboard.
        _devices.PadButtons.Add(GamepadButton.RightFaceDown);
        _devices.IsWindowFocused = false;
        _input.Update(_source, 0.1f);
        Assert.Equal(InputDevice.KeyboardMouse, _input.ActiveDevice);
    }

    [Fact]
    public void The_mouse_wheel_switches_weapons_only_while_the_cursor_is_captured()
    {
        _devices.MouseWheel = -1;
        // The raw wheel value is passed on with a free cursor too; the weapon controls alone
        // depend on the capture.
        _input.Update(_source, 0.1f);
        Assert.False(_input.GetButton(InputNames.NextWeapon));
        Assert.Equal(-1, _input.WheelDelta);

        _input.CursorLocked = true;
        _input.Update(_source, 0.1f);
        Assert.True(_input.GetButtonDown(InputNames.NextWeapon));
        Assert.False(_input.GetButton(InputNames.PreviousWeapon));

        // The sign picks the weapon control: a negative turn is next, a positive one previous. The
        // press replaces the other control's at once, with no idle frame between.
        _devices.MouseWheel = 2;
        _input.Update(_source, 0.1f);
        Assert.True(_input.GetButtonDown(InputNames.PreviousWeapon));
        Assert.False(_input.GetButton(InputNames.NextWeapon));
    }
}
