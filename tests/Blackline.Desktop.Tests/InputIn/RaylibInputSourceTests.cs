/*
 * Drives RaylibInputSource with fake devices and reads the outcome through InputState, so each
 * test covers the path from a device to a named control. A test sets the devices, calls Update
 * once for each simulated frame and then checks axes, buttons, pointer or typed text. The number
 * of updates matters: presses are edges between two frames, and mouse motion is ignored for two
 * frames at the start and after a capture. The default bindings are used throughout, so a changed
 * binding or scale shows up here.
 */
using System.Numerics;
using Blackline.Desktop.InputIn;
using Blackline.Engine.Input;
using Raylib_cs;

namespace Blackline.Desktop.Tests.InputIn;

public class RaylibInputSourceTests
{
    private readonly FakeDevices devices = new();
    private readonly InputState input = new();
    private readonly RaylibInputSource source;

    /// <summary>
    /// xUnit builds a new instance for each test case, so held keys, skipped frames and capture
    /// state do not carry over.
    /// </summary>
    public RaylibInputSourceTests()
    {
        source = new RaylibInputSource(devices, DesktopBindings.Default);
    }

    [Fact]
    public void Every_binding_feeds_a_defined_control_and_every_control_is_bound()
    {
        var map = InputMap.CreateDefault();
        // Several bindings can feed one control, as W and Up do, so names are gathered in a set.
        // When every bound name is defined and the counts agree, no control is left unbound.
        var bound = DesktopBindings.Default.Where(b => b.Target == BindingTarget.Control).Select(b => b.Control!).ToHashSet();

        Assert.All(bound, name => Assert.True(map.TryGetIndex(name, out _), name));
        Assert.Equal(map.Count, bound.Count);
    }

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
    public void Keys_feed_their_controls(KeyboardKey key, string control, float expected)
    {
        devices.Keys.Add(key);

        input.Update(source, 0.1f);

        Assert.Equal(expected, input.GetAxisRaw(control));
        // A press is reported for negative directions too: S gives -1 and still counts as down.
        Assert.True(input.GetButtonDown(control));
    }

    [Fact]
    public void Opposite_keys_cancel_and_two_keys_one_way_stay_at_full()
    {
        // A and D add up to 0, while W and Up together are held at 1 and do not reach 2.
        devices.Keys.UnionWith([KeyboardKey.A, KeyboardKey.D, KeyboardKey.W, KeyboardKey.Up]);

        input.Update(source, 0.1f);

        Assert.Equal(0, input.GetAxisRaw(InputNames.Horizontal));
        Assert.Equal(1, input.GetAxisRaw(InputNames.Vertical));
    }

    [Fact]
    public void Mouse_buttons_fire_and_aim_only_while_the_cursor_is_captured_and_always_reach_the_pointer()
    {
        // The cursor is still free here, so the buttons belong to the pointer and must not fire or
        // aim.
        devices.MouseButtons.UnionWith([MouseButton.Left, MouseButton.Right]);
        devices.MousePosition = new Vector2(320, 200);

        input.Update(source, 0.1f);

        Assert.False(input.GetButton(InputNames.Fire1));
        Assert.False(input.GetButton(InputNames.Aim));
        Assert.True(input.GetPointerButtonDown(PointerButton.Left));
        Assert.True(input.GetPointerButton(PointerButton.Right));
        Assert.Equal(new Vector2(320, 200), input.PointerPosition);

        // Still held when the click captures the cursor (the "Resume" button): the press stays the pointer's.
        input.CursorLocked = true;
        input.Update(source, 0.1f);
        input.Update(source, 0.1f);
        Assert.False(input.GetButton(InputNames.Fire1));
        Assert.True(input.GetPointerButton(PointerButton.Left));

        // The buttons have to be seen released for one frame; only a new press under the captured
        // cursor reaches Fire1 and Aim.
        devices.MouseButtons.Clear();
        input.Update(source, 0.1f);
        devices.MouseButtons.UnionWith([MouseButton.Left, MouseButton.Right]);
        input.Update(source, 0.1f);
        Assert.True(input.GetButtonDown(InputNames.Fire1));
        Assert.True(input.GetButton(InputNames.Aim));
        Assert.True(input.GetPointerButtonDown(PointerButton.Left));
    }

    [Fact]
    public void Mouse_motion_is_dropped_on_the_first_two_frames_then_scaled_with_up_positive()
    {
        // The window polls its events only once the first frame is drawn: the corner-to-pointer jump comes second.
        devices.MouseDelta = new Vector2(640, 360);
        for (var i = 0; i < 2; i++)
        {
            input.Update(source, 0.1f);
            Assert.Equal(0, input.GetAxisRaw(InputNames.MouseX));
            Assert.Equal(0, input.GetAxisRaw(InputNames.MouseY));
        }

        // Motion is scaled by 0.1, so 10 becomes 1. Screen Y grows downwards, so -20, an upward
        // move, becomes +2.
        devices.MouseDelta = new Vector2(10, -20);
        input.Update(source, 0.1f);
        Assert.Equal(1, input.GetAxisRaw(InputNames.MouseX), 4);
        Assert.Equal(2, input.GetAxisRaw(InputNames.MouseY), 4);
    }

    [Fact]
    public void Capturing_the_cursor_is_applied_once_and_its_jump_is_not_read_as_look()
    {
        // The first two updates drop their motion; the third reads 5 * 0.1 = 0.5, which shows that
        // normal reading had begun before the capture.
        devices.MouseDelta = new Vector2(5, 0);
        input.Update(source, 0.1f);
        input.Update(source, 0.1f);
        input.Update(source, 0.1f);
        Assert.Equal(0.5f, input.GetAxisRaw(InputNames.MouseX), 4);

        input.CursorLocked = true;
        devices.MouseDelta = new Vector2(300, 300);
        var looked = new List<float>();
        // The same large motion is offered on all four frames. The first two after the capture
        // read 0, and the later ones read 300 * 0.1 = 30.
        for (var i = 0; i < 4; i++)
        {
            input.Update(source, 0.1f);
            looked.Add(input.GetAxisRaw(InputNames.MouseX));
        }

        // Four updates with the cursor locked lead to a single capture call.
        Assert.Equal([true], devices.CaptureCalls);
        Assert.Equal([0f, 0f, 30f, 30f], looked);

        // Losing focus frees the cursor without the test touching CursorLocked, and again two
        // updates make just one call.
        devices.IsWindowFocused = false;
        input.Update(source, 0.1f);
        input.Update(source, 0.1f);
        Assert.Equal([true, false], devices.CaptureCalls);
    }

    [Fact]
    public void Esc_pauses_instead_of_closing_the_window()
    {
        devices.Keys.Add(KeyboardKey.Escape);

        input.Update(source, 0.1f);

        // The window library must not treat Escape as its exit key, because the same press has to
        // arrive both as the Pause control and as a navigation key.
        Assert.True(devices.ExitKeyDisabled);
        Assert.True(input.GetButtonDown(InputNames.Pause));
        Assert.True(input.GetKeyDown(NavigationKey.Escape));
    }

    [Fact]
    public void Gamepad_sticks_triggers_and_buttons_feed_the_same_controls()
    {
        devices.HasGamepad = true;
        devices.PadAxes[GamepadAxis.LeftX] = 0.6f;
        // Pushing the stick up reads as -1 on the device, so the sign is turned to give Vertical
        // +1.
        devices.PadAxes[GamepadAxis.LeftY] = -1f;
        devices.PadAxes[GamepadAxis.RightX] = 0.5f;
        // A deflection this small must count as no movement; MouseY is expected to be exactly 0
        // below.
        devices.PadAxes[GamepadAxis.RightY] = 0.1f;
        // Triggers run from -1 at rest to 1 fully pulled. 0.9 is enough for Fire1, while the half
        // pull of 0 on the other trigger must not switch on Aim.
        devices.PadAxes[GamepadAxis.RightTrigger] = 0.9f;
        devices.PadAxes[GamepadAxis.LeftTrigger] = 0f;
        devices.PadButtons.UnionWith([GamepadButton.RightFaceDown, GamepadButton.LeftTrigger1, GamepadButton.MiddleRight]);

        input.Update(source, 0.1f);

        Assert.Equal(0.6f, input.GetAxisRaw(InputNames.Horizontal), 4);
        Assert.Equal(1, input.GetAxisRaw(InputNames.Vertical), 4);
        // A held stick turns at a rate, so its look depends on the frame time. The devices' 0.5 s
        // counts here and not the 0.1 passed to Update, which makes the result a quarter of
        // StickLookRate.
        Assert.Equal(0.5f * DesktopBindings.StickLookRate * devices.FrameTime, input.GetAxisRaw(InputNames.MouseX), 4);
        Assert.Equal(0, input.GetAxisRaw(InputNames.MouseY));
        Assert.True(input.GetButton(InputNames.Fire1));
        Assert.False(input.GetButton(InputNames.Aim));
        Assert.True(input.GetButton(InputNames.Jump));
        Assert.True(input.GetButton(InputNames.ThrowGrenade));
        Assert.True(input.GetButton(InputNames.Pause));
        Assert.True(input.GetKey(NavigationKey.Enter));
    }

    [Fact]
    public void A_missing_gamepad_feeds_nothing()
    {
        // Values are present but HasGamepad is false, so they must be ignored.
        devices.PadAxes[GamepadAxis.LeftX] = 1;
        devices.PadButtons.Add(GamepadButton.RightFaceDown);

        input.Update(source, 0.1f);

        Assert.Equal(0, input.GetAxisRaw(InputNames.Horizontal));
        Assert.False(input.GetButton(InputNames.Jump));
    }

    [Fact]
    public void Typed_characters_and_key_repeat_reach_the_user_interface()
    {
        // Both characters are read within one update, in order; the next update finds the queue
        // empty and must not show them again.
        devices.Characters.Enqueue('h');
        devices.Characters.Enqueue('i');
        devices.Keys.Add(KeyboardKey.Backspace);
        input.Update(source, 0.1f);
        Assert.Equal("hi", input.TypedCharacters.ToString());

        // The key has stayed down since the last frame, so this is a repeat and not a new press.
        devices.Repeats.Add(KeyboardKey.Backspace);
        input.Update(source, 0.1f);
        Assert.Equal(0, input.TypedCharacters.Length);
        Assert.False(input.GetKeyDown(NavigationKey.Backspace));
        Assert.True(input.GetKeyRepeated(NavigationKey.Backspace));
    }

    [Fact]
    public void Keys_held_when_focus_goes_are_released()
    {
        devices.Keys.Add(KeyboardKey.W);
        input.Update(source, 0.1f);

        // W stays in the fake's set, so the zero below can only come from the loss of focus.
        devices.IsWindowFocused = false;
        input.Update(source, 0.1f);

        Assert.True(input.FocusLost);
        Assert.Equal(0, input.GetAxisRaw(InputNames.Vertical));
    }
}
